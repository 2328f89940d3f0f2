using SteerShot.Engine.Core;

namespace SteerShot.Engine.Input;

/// <summary>
/// Turns device changes into the notifications of every enabled action, of every action set
/// copy, early in each frame. Enabled actions stay here across scene loads until disabled.
/// </summary>
public sealed class InputActionSystem
{
    private readonly Runtime runtime;
    private readonly List<InputAction> enabled = new();

    // PERF: listeners may enable or disable actions while we notify, so each frame walks a copy
    // of the enabled list; the copy's buffer is kept and only grows.
    private InputAction[] walking = new InputAction[32];

    internal InputActionSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>How many actions, over all copies, are listening now.</summary>
    public int EnabledActionCount => enabled.Count;

    internal InputDevices Devices => runtime.Devices;

    internal void Register(InputAction action) => enabled.Add(action);

    internal void Unregister(InputAction action) => enabled.Remove(action);

    internal void Update()
    {
        var count = enabled.Count;
        if (walking.Length < count) walking = new InputAction[Math.Max(count, walking.Length * 2)];
        enabled.CopyTo(walking);
        var devices = runtime.Devices;
        var time = runtime.Time.Elapsed;
        for (var i = 0; i < count; i++)
        {
            var action = walking[i];
            walking[i] = null!; // hold no copy alive through the buffer
            // One turned off earlier in this walk is skipped; one turned on waits for the next frame.
            if (action.IsLiveIn(this)) action.Evaluate(devices, time);
        }
    }
}
