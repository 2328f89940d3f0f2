/*
 * Toggles register themselves here, and one turning on calls NotifyOn to switch the others off.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff;

    /// <summary>
    /// Not copied with the group; a cloned toggle registers itself in OnCloned.
    /// </summary>
    [NotCloned] private readonly List<Toggle> toggles = new(4);

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// Expects the toggle to be registered and already on; otherwise IsOnlyOneOn could make another
    /// toggle refuse to switch off.
    /// </summary>
    internal void NotifyOn(Toggle on, bool notify)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            var other = toggles[i];
            if (other != on && other.IsAlive() && other.IsOn) other.Set(false, notify);
        }
    }

    /// <summary>
    /// False when the toggle itself is off, even if no other is on.
    /// </summary>
    internal bool IsOnlyOneOn(Toggle toggle)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != toggle && toggles[i].IsAlive() && toggles[i].IsOn) return false;
        return toggle.IsOn;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstOn()
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i].IsAlive() && toggles[i].IsOn) return toggles[i];
        return null;
    }
}
