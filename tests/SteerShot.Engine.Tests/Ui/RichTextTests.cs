/*
 * Checks that RichText.Parse splits marked-up text into runs of one weight and colour, and that a
 * Label keeps its parsed runs until its text is set to something new.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

public class RichTextTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = Color.FromBytes(0, 128, 0);

    /// <summary>
    /// Closing a colour returns to the enclosing one, as z shows. A tag that is not understood
    /// stays in the text, a closing tag with no opener is dropped, and tags around nothing give no
    /// runs.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "plain", [new("plain", false, null)] },
        { "<b><color=red>Pooler Not Contain Archer</color></b>", [new("Pooler Not Contain Archer", true, Red)] },
        { "a<b>b</b>c", [new("a", false, null), new("b", true, null), new("c", false, null)] },
        { "<color=#00ff00>x<color=green>y</color>z</color>", [new("x", false, new Color(0, 1, 0)), new("y", false, Green), new("z", false, new Color(0, 1, 0))] },
        { "<color=#ff000080>half</color>", [new("half", false, Color.FromBytes(255, 0, 0, 128))] },
        { "1 < 2 <i>x</i> <color=nope>", [new("1 < 2 <i>x</i> <color=nope>", false, null)] },
        { "</b>stray</color>", [new("stray", false, null)] },
        { "<b></b>", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_bold_and_colour_tags_into_runs(string text, TextRun[] expected)
    {
        Assert.Equal(expected, RichText.Parse(text));
    }

    [Fact]
    public void Label_reparses_only_after_its_text_changes()
    {
        var template = SceneObject.CreateTemplate("label", ui: true);
        var label = template.AddComponent<Label>();
        label.Text = "<b>18</b>";
        var first = label.Runs;
        // Same compares references, so an equal but freshly parsed list would fail here.
        Assert.Same(first, label.Runs);
        Assert.Equal([new TextRun("18", true, null)], label.Runs);

        label.Text = "17";

        Assert.Equal([new TextRun("17", false, null)], label.Runs);
    }
}
