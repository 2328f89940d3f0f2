using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>A control the pointer can use: a button, a slider or a toggle.</summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    /// <summary>Off: the control still blocks the pointer but does nothing and draws as disabled.</summary>
    public bool Interactable { get => interactable; set => interactable = value; }

    /// <summary>The graphic that stands for the control, for hosts that tint by <see cref="State"/>.</summary>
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
}
