namespace SteerShot.Engine.Input;

/// <summary>
/// The down/up state of one device's buttons as the game sees it. A host that learns of a press
/// and its release together (both fell between two frames) reports the press count, and gets a
/// frame down and then a frame up out of it, so code that reads edges sees the click.
/// </summary>
internal sealed class ButtonQueue
{
    /// <summary>How many changes may wait; past it the newest whole click is dropped, the final state kept.</summary>
    public const int MaxWaiting = 8;

    private readonly bool[] shown;
    private readonly int[] waiting;
    private readonly bool[] changedThisFrame;

    public ButtonQueue(int count)
    {
        shown = new bool[count];
        waiting = new int[count];
        changedThisFrame = new bool[count];
    }

    public bool IsDown(int button) => shown[button];

    /// <summary>
    /// The button is <paramref name="down"/> now. Within a frame the last word holds; behind
    /// changes that still wait, it becomes the state they end in.
    /// </summary>
    public void Set(int button, bool down)
    {
        if (waiting[button] > 0) { Change(button, down); return; }
        if (shown[button] == down) return;
        shown[button] = down;
        changedThisFrame[button] = true;
    }

    /// <summary>
    /// The state now, and how many times the button went down since the last report. A press the
    /// state alone cannot show (down and up again, or up and down again while held) is replayed:
    /// each change shows for a frame of its own.
    /// </summary>
    public void Set(int button, bool down, int presses)
    {
        if (presses <= 0) { Set(button, down); return; }
        // The first press needs the button up first.
        Change(button, false);
        for (var i = 0; i < presses; i++)
        {
            Change(button, true);
            if (i < presses - 1 || !down) Change(button, false);
        }
    }

    /// <summary>Shows a change at once if the button has not changed this frame, or queues it.</summary>
    private void Change(int button, bool down)
    {
        // Changes alternate, so the waiting ones are just a count and the last one's state follows from it.
        var last = shown[button] ^ ((waiting[button] & 1) == 1);
        if (down == last) return;
        if (waiting[button] == 0 && !changedThisFrame[button])
        {
            shown[button] = down;
            changedThisFrame[button] = true;
        }
        // Taking back the newest change ends in the same state as adding one.
        else if (waiting[button] >= MaxWaiting) waiting[button]--;
        else waiting[button]++;
    }

    /// <summary>Moves on to the next frame: the oldest waiting change shows.</summary>
    public void NextFrame()
    {
        for (var i = 0; i < shown.Length; i++)
        {
            changedThisFrame[i] = waiting[i] > 0;
            if (waiting[i] == 0) continue;
            shown[i] = !shown[i];
            waiting[i]--;
        }
    }

    public void Clear()
    {
        Array.Clear(shown);
        Array.Clear(waiting);
        Array.Clear(changedThisFrame);
    }
}
