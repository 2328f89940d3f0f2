using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

namespace Tavrin.ObserverPattern;

/// <summary>
/// The scene's event bus: one live dispatcher per scene of each running game, made on first use
/// and gone with the scene.
/// Each id keeps an immutable array of callbacks that is swapped on every change, so a delivery
/// in progress keeps walking the array it started with whatever its callbacks register or remove.
/// </summary>
public class EventDispatcher : Component
{
    private static readonly RuntimeLocal<EventDispatcher> Slot = new();

    // Runtime registrations: a copy of a template starts with none of its own.
    [NotCloned]
    private readonly Dictionary<EventID, Action<object?>[]> Listeners = new();

    /// <summary>The live dispatcher of the current scene; reading it makes one when there is none.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            var held = Slot.Value;
            if (held.IsAlive()) return held;
            var holder = new SceneObject("Event Dispatcher");
            // While a scene is still being built the creation step waits, so claim the slot here too.
            held = holder.AddComponent<EventDispatcher>();
            Slot.Value = held;
            return held;
        }
    }

    protected override void Awake()
    {
        var held = Slot.Value;
        if (held.IsAlive() && held != this)
        {
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        Slot.Value = this;
    }

    protected override void OnDestroy()
    {
        if (Slot.Value == this) ClearAllListener();
    }

    public void RegisterListener(EventID _event, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var current = Listeners.TryGetValue(_event, out var list) ? list : [];
        var next = new Action<object?>[current.Length + 1];
        Array.Copy(current, next, current.Length);
        next[^1] = callback;
        Listeners[_event] = next;
    }

    public void PostEvent(EventID _event, object? param)
    {
        if (!Listeners.TryGetValue(_event, out var list))
        {
            DevLog.Info("No Event in Listener");
            return;
        }
        if (list.Length == 0)
        {
            DevLog.Info("No Listener");
            Listeners.Remove(_event);
            return;
        }
        // PERF: walks the array as it stood when the post began; no copy, no enumerator.
        for (var i = 0; i < list.Length; i++) list[i](param);
    }

    /// <summary>Removes the last registration of <paramref name="callback"/>; the id's entry stays even when emptied.</summary>
    public void RemoveListener(EventID _event, Action<object?> callback)
    {
        if (!Listeners.TryGetValue(_event, out var list)) return;
        var at = -1;
        for (var i = list.Length - 1; i >= 0; i--)
        {
            if (!list[i].Equals(callback)) continue;
            at = i;
            break;
        }
        if (at < 0) return;
        var next = new Action<object?>[list.Length - 1];
        Array.Copy(list, 0, next, 0, at);
        Array.Copy(list, at + 1, next, at, list.Length - at - 1);
        Listeners[_event] = next;
    }

    public void ClearAllListener() => Listeners.Clear();
}
