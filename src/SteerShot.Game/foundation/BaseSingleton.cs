using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Core;

namespace Tavrin.Utilities;

/// <summary>
/// Base of the scene objects that exist once per scene. The first one created becomes
/// <see cref="Instance"/> and runs <see cref="OnAwake"/>; a later copy removes its whole object
/// at the end of the frame without running it. A destroyed instance counts as none, so the next
/// scene's copy takes over without anyone clearing the slot.
/// A duplicate also switches itself off at once: until its object goes it must not start,
/// step or hear the quit, or a second round loop or music player would run for that frame.
/// Each running game holds its own instances, so games side by side (the tests') never meet.
/// </summary>
public abstract class BaseSingleton<T> : Component where T : BaseSingleton<T>
{
    private static readonly RuntimeLocal<T> Slot = new();

    [SuppressMessage("Design", "CA1000:Do not declare static members on generic types", Justification = "Each singleton is reached through its own class (GameController.Instance); this base only holds it.")]
    public static T? Instance
    {
        get => Slot.Value is { } held && held.IsAlive() ? held : null;
        private set => Slot.Value = value;
    }

    protected sealed override void Awake()
    {
        if (Slot.Value.IsAlive())
        {
            Enabled = false;
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = (T)this;
        OnAwake();
    }

    /// <summary>False for a duplicate waiting for its end-of-frame destruction.</summary>
    protected bool IsInstance => ReferenceEquals(Slot.Value, this) && !IsDestroyed;

    /// <summary>Runs once, on the object that became the instance; <see cref="Instance"/> already points at it.</summary>
    protected virtual void OnAwake() { }
}
