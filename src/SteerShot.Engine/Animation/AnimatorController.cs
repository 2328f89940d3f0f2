using SteerShot.Engine.Core;

namespace SteerShot.Engine.Animation;

/// <summary>
/// An authored state machine for one layer: parameters, states with their lengths, an entry
/// state and the transitions between them. It is shared by every copy of a template; each
/// <see cref="Animator"/> keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();
    private string? entryState;
    private AnimatorGraph? graph;

    public AnimatorController(string name = "Animator Controller") => Name = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Where an animator starts and returns to on a reset; the first state added unless set.</summary>
    public string? EntryState
    {
        get => entryState ?? (states.Count > 0 ? states[0].Name : null);
        set { entryState = value; Changed(); }
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger, 0);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind, double defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Hash == Animator.StringToHash(name))
                throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{parameters[i].Name}' with the id of '{name}'", nameof(name));
        parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        Changed();
        return this;
    }

    /// <summary>Adds a state that plays for <paramref name="length"/> seconds; a looping one plays on after that.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0)) throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{name}' needs a length of zero or more seconds");
        if (FindState(name) >= 0) throw new ArgumentException($"Animator controller '{Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, length, loop);
        states.Add(state);
        Changed();
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return Add(new AnimatorTransition(this, from, to));
    }

    /// <summary>A transition checked from whatever state plays, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => Add(new AnimatorTransition(this, null, to));

    private AnimatorTransition Add(AnimatorTransition transition)
    {
        ArgumentException.ThrowIfNullOrEmpty(transition.To);
        transitions.Add(transition);
        Changed();
        return transition;
    }

    internal void Changed() => graph = null;

    /// <summary>The machine in indexed form; built on first use after an edit and shared by every animator.</summary>
    internal AnimatorGraph Graph => graph ??= AnimatorGraph.Build(this);

    internal int FindState(string name)
    {
        for (var i = 0; i < states.Count; i++)
            if (string.Equals(states[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    internal int FindParameter(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
            if (string.Equals(parameters[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
