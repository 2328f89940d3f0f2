using SteerShot.Desktop.Ui;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>Word wrapping of label text, over a made-up font so no window is needed.</summary>
public class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide, 12 in bold.</summary>
    private static float Mono(string text, bool bold) => text.Length * (bold ? 12f : 10f);

    private static (List<string> lines, List<float> widths, List<TextLayout.Piece> pieces) Wrap(string text, float box, bool labelBold = false)
    {
        var pieces = new List<TextLayout.Piece>();
        var widths = new List<float> { -1f }; // a stale line from an earlier build must go
        TextLayout.Wrap(RichText.Parse(text), labelBold, box, Mono, pieces, widths);
        var lines = Enumerable.Range(0, widths.Count)
            .Select(line => string.Concat(pieces.Where(p => p.Line == line).Select(p => System.Text.Encoding.UTF8.GetString(p.Utf8, 0, p.Utf8.Length - 1))))
            .ToList();
        return (lines, widths, pieces);
    }

    [Theory]
    [InlineData("one two three", 75f, new[] { "one two ", "three" }, new[] { 70f, 50f })] // the space after "two" does not count
    [InlineData("one two three", 69f, new[] { "one ", "two ", "three" }, new[] { 30f, 30f, 50f })]
    [InlineData("one two", 69.5f, new[] { "one two" }, new[] { 70f })]                   // half a pixel over still fits
    [InlineData("extraordinary words", 50f, new[] { "extraordinary ", "words" }, new[] { 130f, 50f })] // too long, but it starts its line
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" }, new[] { 10f, 0f, 10f })]
    [InlineData("spaced out   ", 200f, new[] { "spaced out   " }, new[] { 100f })]
    [InlineData("", 100f, new[] { "" }, new[] { 0f })]
    public void Words_wrap_before_the_box_edge_and_lines_measure_without_trailing_spaces(string text, float box, string[] lines, float[] widths)
    {
        var (gotLines, gotWidths, _) = Wrap(text, box);

        Assert.Equal(lines, gotLines);
        Assert.Equal(widths, gotWidths);
    }

    [Fact]
    public void Bold_words_are_measured_in_bold_and_keep_their_run_for_its_colour()
    {
        var (_, widths, pieces) = Wrap("<b>Big</b> <color=red>deal</color>", 200f);

        Assert.Equal([(0f, true, 0), (36f, false, 1), (46f, false, 2)], pieces.Select(p => (p.X, p.Bold, p.RunIndex)));
        Assert.Equal([86f], widths);

        var (_, boldWidths, boldPieces) = Wrap("Big deal", 200f, labelBold: true);
        Assert.All(boldPieces, p => Assert.True(p.Bold));
        Assert.Equal([96f], boldWidths);
    }
}
