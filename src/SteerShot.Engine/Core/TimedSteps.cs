namespace SteerShot.Engine;

/// <summary>Steps that wait some seconds of game time, owned by a component and dropped with it.</summary>
internal sealed class TimedSteps
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private double now;

    public int Count => entries.Count;

    public void Add(Component owner, float seconds, Action step) => entries.Add(new Entry(owner, now + Math.Max(0, seconds), step));

    public void Update(float deltaTime)
    {
        now += deltaTime;
        if (entries.Count == 0) return;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // A step whose owner died or was hidden is dropped, as the owner's other work stops too.
            if (!e.Owner.IsAlive() || !e.Owner.SceneObject.ActiveInHierarchy) { entries.RemoveAt(i--); continue; }
            if (e.At <= now) { due.Add(e); entries.RemoveAt(i--); }
        }
        for (var i = 0; i < due.Count; i++) due[i].Step();
        due.Clear();
    }

    private readonly record struct Entry(Component Owner, double At, Action Step);
}
