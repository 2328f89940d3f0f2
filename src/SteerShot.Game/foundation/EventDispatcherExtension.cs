using SteerShot.Engine.Core;

namespace Tavrin.ObserverPattern;

/// <summary>
/// Shortcuts to the current scene's dispatcher. Scene objects use the forms on themselves;
/// plain logic objects, which are no component, use the bare forms. The first use in a scene
/// makes its dispatcher.
/// </summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventID _event, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(_event, callback);

    public static void PostEvent(this Component listener, EventID _event) =>
        EventDispatcher.Instance.PostEvent(_event, null);

    public static void PostEvent(this Component listener, EventID _event, object? param) =>
        EventDispatcher.Instance.PostEvent(_event, param);

    public static void RemoveListener(this Component listener, EventID _event, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(_event, callback);

    public static void RegisterListener(EventID _event, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(_event, callback);

    public static void PostEvent(EventID _event) =>
        EventDispatcher.Instance.PostEvent(_event, null);

    public static void PostEvent(EventID _event, object? param) =>
        EventDispatcher.Instance.PostEvent(_event, param);

    public static void RemoveListener(EventID _event, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(_event, callback);
}
