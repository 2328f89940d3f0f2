namespace SteerShot.Engine.Core;

/// <summary>
/// The components that take one frame step, in the order they joined. Leaving marks a hole
/// that is compacted after the walk, so joining or leaving during a walk is safe.
/// </summary>
internal sealed class FrameStepList(bool late, Runtime runtime)
{
    private readonly List<Component?> items = new(256);
    private bool hasHoles;

    public void Add(Component c)
    {
        if (Slot(c) >= 0) return;
        SetSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = Slot(c);
        if (slot < 0) return;
        items[slot] = null;
        SetSlot(c, -1);
        hasHoles = true;
    }

    public void Run()
    {
        // PERF: indexed walk over a list made once; no enumerator, no copy.
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            if (c is null) continue;
            try
            {
                if (late) c.LateUpdate(); else c.Update();
            }
            catch (Exception e) when (runtime.Options.StepErrors is not null)
            {
                runtime.Options.StepErrors(c, e);
            }
        }
        if (hasHoles) Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            SetSlot(c, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }

    private int Slot(Component c) => late ? c.LateUpdateSlot : c.UpdateSlot;

    private void SetSlot(Component c, int slot)
    {
        if (late) c.LateUpdateSlot = slot; else c.UpdateSlot = slot;
    }
}
