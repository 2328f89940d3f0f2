using SteerShot.Engine.Core;

namespace SteerShot.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds this copy's parameter values
/// and current state, advanced by game time after every component's frame step. Hiding the
/// object returns the parameters to their defaults and the state to the entry state, so a
/// pooled copy shown again starts fresh. Only layer 0 exists.
/// </summary>
public sealed class Animator : Component
{
    // A long frame may run through several exit-time states; the bound stops two zero-length
    // states that lead to each other from spinning.
    private const int MaxTransitionsPerStep = 8;

    [NotCloned] private AnimatorGraph? graph;
    [NotCloned] private double[] values = [];
    [NotCloned] private int state = -1;
    [NotCloned] private float stateTime;

    private AnimatorController? controller;

    /// <summary>The machine to play. A controller naming states or parameters it lacks is refused here.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            _ = value?.Graph;
            controller = value;
        }
    }

    /// <summary>The name of the state layer 0 plays, or empty without a controller, for the host's posing.</summary>
    public string CurrentStateName => Ready() && state >= 0 ? graph!.States[state].Name : "";

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime => Ready() ? stateTime : 0;

    /// <summary>A stable id for a parameter or state name (32-bit FNV-1a over the UTF-16 code units), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        for (var i = 0; i < name.Length; i++)
        {
            hash = (hash ^ (byte)name[i]) * 16777619u;
            hash = (hash ^ (byte)(name[i] >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Animator on '{Name}' has only layer 0");
        return Ready() && state >= 0 ? new AnimatorStateInfo(graph!.States[state], stateTime) : default;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => Set(id, AnimatorParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => Set(id, AnimatorParameterKind.Trigger, 0);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) => Set(id, AnimatorParameterKind.Bool, value ? 1 : 0);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int id, int value) => Set(id, AnimatorParameterKind.Int, value);
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value) => Set(id, AnimatorParameterKind.Float, value);

    /// <summary>A bool's value, or whether a trigger is still waiting to be consumed.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => Get(id, AnimatorParameterKind.Bool) != 0;

    private void ResetValues()
    {
        for (var i = 0; i < values.Length; i++) values[i] = graph!.Parameters[i].DefaultValue;
        state = graph!.Entry;
        stateTime = 0;
    }

    protected internal override void OnEnable()
    {
        Ready();
        SceneObject.RequireRuntime().Animation.Add(this);
    }

    protected internal override void OnDisable()
    {
        SceneObject.RequireRuntime().Animation.Remove(this);
        // Reset what is built; an edited controller starts over at its entry on next use anyway.
        if (graph is not null) ResetValues();
    }

    /// <summary>Plays on by <paramref name="deltaTime"/>, then takes the transitions that now hold.</summary>
    internal void Advance(float deltaTime)
    {
        if (!Ready() || state < 0) return;
        stateTime += deltaTime;
        for (var hop = 0; hop < MaxTransitionsPerStep; hop++)
        {
            var edge = FindTransition();
            if (edge is null) return;
            var current = graph!.States[state];
            // Time played past an exit point carries into the next state, so a long frame lands where steady frames would.
            var carried = edge.ExitTime >= 0 && current.Length > 0 ? MathF.Max(0, stateTime - edge.ExitTime * current.Length) : 0;
            ConsumeTriggers(edge);
            state = edge.To;
            stateTime = carried;
        }
    }

    private AnimatorGraph.Edge? FindTransition()
    {
        var any = graph!.AnyState;
        for (var i = 0; i < any.Length; i++)
            if ((any[i].To != state || any[i].ToSelf) && Holds(any[i])) return any[i];
        var own = graph.ByState[state];
        for (var i = 0; i < own.Length; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    private bool Holds(AnimatorGraph.Edge edge)
    {
        if (edge.ExitTime >= 0)
        {
            var length = graph!.States[state].Length;
            var normalized = length > 0 ? stateTime / length : 1;
            if (normalized < edge.ExitTime) return false;
        }
        var conditions = edge.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            var value = values[conditions[i].Parameter];
            var threshold = conditions[i].Threshold;
            var met = conditions[i].Mode switch
            {
                AnimatorConditionMode.If => value != 0,
                AnimatorConditionMode.IfNot => value == 0,
                AnimatorConditionMode.Greater => value > threshold,
                AnimatorConditionMode.Less => value < threshold,
                AnimatorConditionMode.Equals => value == threshold,
                AnimatorConditionMode.NotEqual => value != threshold,
                _ => false,
            };
            if (!met) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorGraph.Edge edge)
    {
        var conditions = edge.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            var p = conditions[i].Parameter;
            if (graph!.Parameters[p].Kind == AnimatorParameterKind.Trigger) values[p] = 0;
        }
    }

    private void Set(int id, AnimatorParameterKind kind, double value)
    {
        var index = Find(id, kind);
        if (index >= 0) values[index] = value;
    }

    private double Get(int id, AnimatorParameterKind kind)
    {
        var index = Find(id, kind);
        return index >= 0 ? values[index] : 0;
    }

    /// <summary>The parameter's slot; an id the controller lacks is ignored, as authored data may leave a parameter out.</summary>
    private int Find(int id, AnimatorParameterKind kind)
    {
        if (!Ready()) return -1;
        // PERF: a linear scan of a handful of ids beats a dictionary here and allocates nothing.
        var parameters = graph!.Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].Hash != id) continue;
            var actual = parameters[i].Kind;
            var fits = actual == kind || (kind == AnimatorParameterKind.Bool && actual == AnimatorParameterKind.Trigger);
            if (!fits) throw new InvalidOperationException($"Animator parameter '{parameters[i].Name}' on '{Name}' is a {actual}, not a {kind}");
            return i;
        }
        return -1;
    }

    /// <summary>Follows the controller: a new or edited one starts this animator over at its entry state.</summary>
    private bool Ready()
    {
        if (controller is null) { graph = null; return false; }
        var current = controller.Graph;
        if (ReferenceEquals(graph, current)) return true;
        graph = current;
        values = new double[current.Parameters.Length];
        ResetValues();
        return true;
    }
}
