using Raylib_cs;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Ui;

/// <summary>
/// Everything about one graphic that decides its pixels in a frame: two frames whose lists of
/// these are equal draw the same picture.
/// </summary>
internal struct DrawnGraphic : IEquatable<DrawnGraphic>
{
    public Graphic Graphic;
    public Rect Rect;
    public Rect? Clip;
    public Color Color;

    /// <summary>The sprite of an image, the text of a label (compared by reference: both are immutable).</summary>
    public object? Content;

    public float FontSize;
    public TextAlignment Alignment;
    public bool Bold;

    public readonly bool Equals(DrawnGraphic other) =>
        ReferenceEquals(Graphic, other.Graphic) && Rect == other.Rect && Clip == other.Clip && ReferenceEquals(Content, other.Content)
        && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A
        && FontSize == other.FontSize && Alignment == other.Alignment && Bold == other.Bold;

    public override readonly bool Equals(object? obj) => obj is DrawnGraphic other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Graphic, Rect, Content);
}
