namespace SteerShot.Desktop.Input;

/// <summary>
/// Finds the presses that a once-a-frame poll of a button cannot show, from a second, complete
/// stream of that button's press and release events. The poll stays in charge of what is held;
/// the stream only adds presses the poll never saw down, and a let-go-and-press-again inside a
/// hold. The stream may run a little ahead of or behind the poll (it comes from another queue),
/// so a press counts as seen when the poll was down while the stream had it open.
/// </summary>
internal sealed class MissedPresses
{
    // PERF: past this many changes in one frame only their parity matters; the count stays bounded.
    private const int MaxChanges = 64;

    private readonly bool[] open;
    private readonly bool[] openSeen;
    private readonly int[] changes;
    private readonly bool[] polled;

    public MissedPresses(int buttons)
    {
        open = new bool[buttons];
        openSeen = new bool[buttons];
        changes = new int[buttons];
        polled = new bool[buttons];
    }

    /// <summary>The stream says the button went down or up; a repeat of its last state is ignored.</summary>
    public void Change(int button, bool down)
    {
        var last = open[button] ^ ((changes[button] & 1) == 1);
        if (down == last) return;
        changes[button] += changes[button] >= MaxChanges ? -1 : 1;
    }

    /// <summary>
    /// Once a frame, with the polled state: how many presses to report with it since the last
    /// frame (see <see cref="SteerShot.Engine.Input.InputDevices.SetMouseButton(SteerShot.Engine.Input.MouseButton, bool, int)"/>).
    /// </summary>
    public int Take(int button, bool polledNow)
    {
        var wasPolled = polled[button];
        polled[button] = polledNow;
        var carried = open[button];
        var t = changes[button];
        changes[button] = 0;
        // The stream's changes alternate from its state at the last frame: a carried press closes first.
        var seen = openSeen[button] || (carried && polledNow);
        var endOpen = carried ? t % 2 == 0 : t % 2 == 1;
        var presses = carried ? t / 2 : (t + 1) / 2;
        var whole = carried ? Math.Max(0, (t - 1) / 2) : t / 2;
        var missed = whole + (carried && t >= 1 && !seen ? 1 : 0);
        open[button] = endOpen;
        openSeen[button] = endOpen && (t == 0 ? seen : polledNow);

        if (polledNow && !wasPolled) return Math.Max(1, missed + (endOpen ? 1 : 0));
        if (polledNow) return carried ? presses : 0; // a hold: only a let-go-and-press-again shows
        if (wasPolled) return whole;
        return missed;
    }

    /// <summary>Forgets everything, as when the window loses focus and every button counts as let go.</summary>
    public void Reset()
    {
        Array.Clear(open);
        Array.Clear(openSeen);
        Array.Clear(changes);
        Array.Clear(polled);
    }
}
