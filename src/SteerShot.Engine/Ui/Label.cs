using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A line or block of rich text. Shown and hidden by its own <see cref="Component.Enabled"/>.
/// It lets the pointer through by default, so a message drawn over buttons never blocks them.
/// </summary>
public sealed class Label : Graphic
{
    private string text = "";
    public float FontSize = 24f;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    public bool Bold;

    [NotCloned] private readonly List<TextRun> runs = new(2);
    [NotCloned] private string? parsedText;

    public Label() : base(raycastTarget: false) { }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The styled runs of <see cref="Text"/>, parsed again only after the text changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(parsedText, text))
            {
                runs.Clear();
                RichText.Parse(text, runs);
                parsedText = text;
            }
            return runs;
        }
    }

    /// <summary>The font size in screen pixels, after the scale of the canvas and the parents.</summary>
    public float PixelFontSize => FontSize * MathF.Abs(Transform.LossyScale.Y);
}
