using SteerShot.Engine.Services;

namespace SteerShot.Engine.Core;

/// <summary>
/// Steps that wait some seconds of game time, owned by a component and dropped with it. The wait
/// starts at the game time of the frame it was asked in, as a tween's does, even when asked during
/// that frame's input or update steps, before the timed steps have run.
/// </summary>
internal sealed class TimedSteps(FrameClock clock, RuntimeOptions options)
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();

    public void Add(Component owner, float seconds, Action step) => entries.Add(new Entry(owner, clock.Elapsed + Math.Max(0, seconds), step));

    public void Update()
    {
        var now = clock.Elapsed;
        if (entries.Count == 0) return;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // A step whose owner died or was hidden is dropped, as the owner's other work stops too.
            if (!e.Owner.IsAlive() || !e.Owner.SceneObject.ActiveInHierarchy) { entries.RemoveAt(i--); continue; }
            if (e.At <= now) { due.Add(e); entries.RemoveAt(i--); }
        }
        try
        {
            for (var i = 0; i < due.Count; i++)
            {
                var e = due[i];
                // An earlier step of this frame may have destroyed or hidden this one's owner.
                if (!e.Owner.IsAlive() || !e.Owner.SceneObject.ActiveInHierarchy) continue;
                try
                {
                    e.Step();
                }
                catch (Exception error) when (options.StepErrors is not null)
                {
                    options.StepErrors(e.Owner, error);
                }
            }
        }
        finally
        {
            // Never run a step twice, even when one let its error through.
            due.Clear();
        }
    }

    private readonly record struct Entry(Component Owner, double At, Action Step);
}
