namespace SteerShot.Engine.Ui;

/// <summary>A sprite stretched over its rectangle and tinted by <see cref="Graphic.Color"/>; with no sprite, a plain coloured rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    public Image() : base(raycastTarget: true) { }
}
