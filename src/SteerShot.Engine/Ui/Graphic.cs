using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Something a canvas draws. It is drawn and hit-tested while it is enabled, its object is
/// shown and its canvas (and every enclosing canvas) is enabled. Only raycast targets catch
/// the pointer; a raycast target catches it even when fully transparent, which is how an
/// invisible panel blocks what lies under a popup.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private bool raycastTarget = true;

    /// <summary>Tint and opacity; the host multiplies the sprite or text by it.</summary>
    public Color Color { get => color; set => color = value; }

    public float Alpha { get => color.A; set => color = color.WithAlpha(value); }

    /// <summary>
    /// The colour the graphic is drawn in: its own, or, when it stands for the control on its
    /// object, that control's <see cref="Selectable.StateColor"/> of it.
    /// </summary>
    public Color DrawnColor
    {
        get
        {
            var control = SceneObject.GetComponent<Selectable>();
            return control is not null && control.TargetGraphic == this ? control.StateColor(color) : color;
        }
    }

    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    /// <summary>
    /// The screen-pixel rectangle the graphic is clipped to by the <see cref="RectMask2D"/>s
    /// above it, or null when none is: set by the UI's walk, each time it gathers the graphics.
    /// </summary>
    [field: NotCloned] public Rect? ClipRect { get; internal set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UI object (new SceneObject(name, parent, ui: true))");

    /// <summary>The nearest canvas at or above this object, or null when it is under none.</summary>
    public Canvas? Canvas => Canvas.FindEnclosing(Transform);

    /// <summary>The screen-pixel rectangle, origin bottom left, y up.</summary>
    public Rect GetScreenRect() => Transform is RectTransform r ? r.GetScreenRect() : default;

    protected Graphic(bool raycastTarget) => this.raycastTarget = raycastTarget;
}
