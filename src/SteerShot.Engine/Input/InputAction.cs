using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Input;

/// <summary>
/// A named action of one action set copy, fed by its bindings. It notifies only while enabled,
/// and only from the input step at the start of a frame, on the main thread.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> bindings = new();
    private ActionSource[] sources = [];
    private InputActionSystem? system;
    private bool wasPressed;
    private bool inProgress;
    private ActionSource? driver;
    private Vector2 current;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public string Name { get; }
    public string Id { get; }
    public InputActionType Type { get; }
    public string ExpectedControlType { get; }

    /// <summary>When off, controls already held at enabling are taken as the starting point and report nothing until they change.</summary>
    public bool InitialStateCheck { get; }
    public InputActionMap Map { get; }

    /// <summary>The bindings that feed this action, composites followed by their parts.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled => system is not null;

    public event Action<CallbackContext>? Started;
    public event Action<CallbackContext>? Performed;
    public event Action<CallbackContext>? Canceled;

    /// <summary>Starts listening; needs a running game. Enabling an enabled action changes nothing.</summary>
    public void Enable()
    {
        if (system is not null) return;
        var owner = Runtime.Current.InputActions;
        TakeStartingPoint(owner.Devices);
        owner.Register(this);
        system = owner;
    }

    /// <summary>Stops listening. A press in progress ends silently, with no cancel notification.</summary>
    public void Disable()
    {
        if (system is null) return;
        system.Unregister(this);
        system = null;
        inProgress = false;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    internal void SetSources(ActionSource[] resolved) => sources = resolved;

    internal bool IsLiveIn(InputActionSystem owner) => ReferenceEquals(system, owner);

    internal void Evaluate(InputDevices devices, double time)
    {
        switch (Type)
        {
            case InputActionType.PassThrough: EvaluatePassThrough(devices, time); break;
            case InputActionType.Button: EvaluateButton(devices, time); break;
            default: EvaluateValue(devices, time); break;
        }
    }

    private void TakeStartingPoint(InputDevices devices)
    {
        inProgress = false;
        wasPressed = false;
        current = Vector2.Zero;
        driver = null;
        if (InitialStateCheck)
        {
            for (var i = 0; i < sources.Length; i++) sources[i].Last = Vector2.Zero;
            return;
        }
        // A source at rest reads zero, so the strongest one is the starting point either way.
        current = ReadStrongest(devices, out _, out wasPressed)?.Last ?? Vector2.Zero;
    }

    private void EvaluatePassThrough(InputDevices devices, double time)
    {
        for (var i = 0; i < sources.Length; i++)
        {
            var s = sources[i];
            var value = s.Read(devices);
            if (value == s.Last) continue;
            s.Last = value;
            Performed?.Invoke(Context(InputActionPhase.Performed, s, value, time));
            if (system is null) return; // a listener turned this copy off
        }
    }

    private void EvaluateButton(InputDevices devices, double time)
    {
        var strongest = ReadStrongest(devices, out _, out var pressed);
        if (pressed == wasPressed || strongest is null) return;
        wasPressed = pressed;
        if (pressed)
        {
            driver = strongest;
            inProgress = true;
            Started?.Invoke(Context(InputActionPhase.Started, strongest, strongest.Last, time));
            if (system is null) return;
            Performed?.Invoke(Context(InputActionPhase.Performed, strongest, strongest.Last, time));
        }
        else if (inProgress)
        {
            inProgress = false;
            Canceled?.Invoke(Context(InputActionPhase.Canceled, driver ?? strongest, Vector2.Zero, time));
        }
    }

    private void EvaluateValue(InputDevices devices, double time)
    {
        var strongest = ReadStrongest(devices, out var best, out _);
        if (strongest is null || strongest.Last == current) return;
        current = strongest.Last;
        if (best > 0f)
        {
            driver = strongest;
            if (!inProgress)
            {
                inProgress = true;
                Started?.Invoke(Context(InputActionPhase.Started, strongest, current, time));
                if (system is null) return;
            }
            Performed?.Invoke(Context(InputActionPhase.Performed, strongest, current, time));
        }
        else if (inProgress)
        {
            inProgress = false;
            Canceled?.Invoke(Context(InputActionPhase.Canceled, driver ?? strongest, Vector2.Zero, time));
        }
    }

    /// <summary>
    /// Reads every source into its <see cref="ActionSource.Last"/> and returns the one pushed
    /// furthest (the first of equals; none without sources), with how far in <paramref name="best"/>;
    /// <paramref name="pressed"/> tells whether any is at or past its press point.
    /// </summary>
    private ActionSource? ReadStrongest(InputDevices devices, out float best, out bool pressed)
    {
        ActionSource? strongest = null;
        best = -1f;
        pressed = false;
        for (var i = 0; i < sources.Length; i++)
        {
            var s = sources[i];
            s.Last = s.Read(devices);
            var actuation = ActionSource.Actuation(s.Last);
            if (actuation >= s.PressPoint) pressed = true;
            if (actuation > best) { best = actuation; strongest = s; }
        }
        return strongest;
    }

    private CallbackContext Context(InputActionPhase phase, ActionSource source, Vector2 value, double time) =>
        new(this, phase, source.Binding, value, source.IsVector, source.PressPoint, time);
}
