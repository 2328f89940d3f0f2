using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// The running game's UI, for the runtime, the hosts and game code: the draw order of what is
/// shown (<see cref="UiLayout"/>, walked once a frame) and the pointer's press, click and drag
/// over it (<see cref="UiPointer"/>).
///
/// For hosts: call <see cref="GetGraphicsInDrawOrder"/> once a frame after the game's steps,
/// then draw the graphics in list order (back to front). Per
/// graphic, <see cref="Graphic.GetScreenRect"/> is the pixel rectangle (origin bottom left,
/// y up: flip for a top-left renderer), <see cref="Graphic.Color"/> the tint with alpha, an
/// <see cref="Image"/> gives its <see cref="Image.Sprite"/> (none: a plain rectangle), a
/// <see cref="Label"/> its <see cref="Label.Runs"/>, <see cref="Label.PixelFontSize"/>,
/// <see cref="Label.Alignment"/> and <see cref="Label.Bold"/>; a control's look is in
/// <see cref="Selectable.State"/> of the <see cref="Selectable"/> that owns the graphic; a
/// graphic with a <see cref="Graphic.ClipRect"/> shows only its pixels inside that rectangle.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// The desktop's double-click interval, in seconds: how long what was revealed under a
    /// resting pointer stays deaf to presses, the time in which a hand's next click was already on its way.
    /// </summary>
    public const float DoubleClickInterval = 0.4f;

    private readonly UiPointer pointer;

    internal UiSystem(Runtime runtime)
    {
        Layout = new UiLayout(runtime);
        pointer = new UiPointer(runtime, Layout);
    }

    /// <summary>The control under the pointer, for its highlighted look.</summary>
    public Selectable? HoveredSelectable => pointer.HoveredSelectable;

    /// <summary>The control held down by the pointer, for its pressed look.</summary>
    public Selectable? PressedSelectable => pointer.PressedSelectable;

    internal UiLayout Layout { get; }

    /// <summary>Fills <paramref name="results"/> with the shown canvases, back to front, after laying everything out.</summary>
    public void GetCanvasesInDrawOrder(List<Canvas> results) => results.AddRange(Layout.Canvases);

    /// <summary>Fills <paramref name="results"/> with every drawn graphic, back to front.</summary>
    public void GetGraphicsInDrawOrder(List<Graphic> results) => results.AddRange(Layout.DrawOrder);

    /// <summary>The topmost raycast target under <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Layout.HitTest(screenPoint, out _);

    internal void ProcessPointer() => pointer.Process();
}
