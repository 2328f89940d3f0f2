/*
 * Turns an AnimatorController's named parts into arrays that Animator walks each frame. Build
 * takes the controller's lists in order, swaps each name for its index and sorts transitions into
 * those checked from any state and those owned by one state. The controller caches the result
 * until an edit clears it. Animator notices a new graph by reference, so even an identical rebuild
 * sends it back to its entry state and default values.
 */
namespace SteerShot.Engine.Animation;

/// <summary>
/// A controller resolved to indices, so an animator's per-frame step compares numbers and never
/// looks names up. Authoring mistakes (unknown states or parameters) surface here, on first use.
/// </summary>
internal sealed class AnimatorGraph
{
    internal readonly struct Condition(int parameter, AnimatorConditionMode mode, double threshold)
    {
        public readonly int Parameter = parameter;
        public readonly AnimatorConditionMode Mode = mode;
        /// <summary>
        /// Widened from float, just as SetFloat values are, so a value set to 0.1f equals a
        /// threshold of 0.1f; a parameter default given as the double 0.1 does not.
        /// </summary>
        public readonly double Threshold = threshold;
    }

    internal sealed class Edge(int to, float exitTime, bool toSelf, Condition[] conditions)
    {
        public readonly int To = to;
        /// <summary>Negative when the transition waits for no exit time.</summary>
        public readonly float ExitTime = exitTime;
        /// <summary>
        /// Consulted for any-state edges alone; a state's own edge may lead back to it whatever
        /// this says.
        /// </summary>
        public readonly bool ToSelf = toSelf;
        public readonly Condition[] Conditions = conditions;
    }

    private AnimatorGraph(AnimatorState[] states, AnimatorParameter[] parameters, int entry, Edge[] anyState, Edge[][] byState)
    {
        States = states;
        Parameters = parameters;
        Entry = entry;
        AnyState = anyState;
        ByState = byState;
    }

    public AnimatorState[] States { get; }
    public AnimatorParameter[] Parameters { get; }
    public int Entry { get; }
    public Edge[] AnyState { get; }
    public Edge[][] ByState { get; }

    public static AnimatorGraph Build(AnimatorController controller)
    {
        var states = controller.States.ToArray();
        var parameters = controller.Parameters.ToArray();
        // Stays -1 when the controller has no states and no entry name; Animator.Advance does
        // nothing while its state is negative.
        var entry = -1;
        if (controller.EntryState is { } entryName)
        {
            entry = controller.FindState(entryName);
            if (entry < 0) throw new InvalidOperationException($"Animator controller '{controller.Name}' enters at '{entryName}', which is not one of its states");
        }

        var any = new List<Edge>();
        var byState = new List<Edge>[states.Length];
        for (var i = 0; i < byState.Length; i++) byState[i] = new List<Edge>();
        foreach (var t in controller.Transitions)
        {
            var to = controller.FindState(t.To);
            if (to < 0) throw new InvalidOperationException($"Animator controller '{controller.Name}' has a transition to '{t.To}', which is not one of its states");
            // With neither, Animator.Holds would pass at every check and the source state would be
            // left at once.
            if (t.Conditions.Count == 0 && t.ExitTime is null)
                throw new InvalidOperationException($"Animator controller '{controller.Name}': the transition to '{t.To}' needs a condition or an exit time");
            var conditions = new Condition[t.Conditions.Count];
            for (var c = 0; c < conditions.Length; c++)
            {
                var cond = t.Conditions[c];
                var p = controller.FindParameter(cond.Parameter);
                if (p < 0) throw new InvalidOperationException($"Animator controller '{controller.Name}': the transition to '{t.To}' tests '{cond.Parameter}', which is not one of its parameters");
                conditions[c] = new Condition(p, cond.Mode, cond.Threshold);
            }
            // Holds skips the time test below zero, so -1 means no wait, while an exit time of 0.5
            // on a 2 second state holds from 1 second on.
            var edge = new Edge(to, t.ExitTime ?? -1f, t.CanTransitionToSelf, conditions);
            if (t.From is null) { any.Add(edge); continue; }
            var from = controller.FindState(t.From);
            if (from < 0) throw new InvalidOperationException($"Animator controller '{controller.Name}' has a transition from '{t.From}', which is not one of its states");
            // Authored order is kept because it is the priority: FindTransition takes the first
            // edge that holds.
            byState[from].Add(edge);
        }

        var edges = new Edge[states.Length][];
        // A state without transitions gets an empty array, so ByState can be indexed by any state
        // without a null check.
        for (var i = 0; i < edges.Length; i++) edges[i] = byState[i].ToArray();
        return new AnimatorGraph(states, parameters, entry, any.ToArray(), edges);
    }
}
