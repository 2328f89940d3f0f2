using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Ui;

/// <summary>A control the pointer can use: a button, a slider or a toggle.</summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    /// <summary>Off: the control still blocks the pointer but does nothing and draws as disabled.</summary>
    public bool Interactable { get => interactable; set => interactable = value; }

    /// <summary>The graphic that stands for the control: it is drawn in <see cref="StateColor"/>.</summary>
    public Graphic? TargetGraphic;

    /// <summary>Interactable, enabled and on a shown object.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!interactable) return SelectionState.Disabled;
            var ui = SceneObject.Runtime?.Ui;
            if (ui is null) return SelectionState.Normal;
            if (ui.PressedSelectable == this) return SelectionState.Pressed;
            return ui.HoveredSelectable == this ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>
    /// <paramref name="color"/> as the control's state shows it: brighter on hover, darker when
    /// pressed, darker and faded when off.
    /// </summary>
    public Color StateColor(Color color) => State switch
    {
        SelectionState.Highlighted => Scale(color, 1.12f),
        SelectionState.Pressed => Scale(color, 0.78f),
        SelectionState.Disabled => Scale(color, 0.6f) with { A = color.A * 0.6f },
        _ => color,
    };

    private static Color Scale(Color c, float k) => new(MathF.Min(c.R * k, 1), MathF.Min(c.G * k, 1), MathF.Min(c.B * k, 1), c.A);
}
