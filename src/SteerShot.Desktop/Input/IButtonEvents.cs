namespace SteerShot.Desktop.Input;

/// <summary>
/// A platform's own queue of button presses and releases, read alongside Raylib's once-a-frame
/// state so that a press that comes and goes between two frames is not lost.
/// </summary>
internal interface IButtonEvents : IDisposable
{
    /// <summary>
    /// Moves every event since the last call into <paramref name="target"/>, indexed as the engine's
    /// buttons. Presses that begin while <paramref name="accept"/> is false are dropped (the pointer
    /// was outside the window, or another window had focus). <paramref name="polled"/> is what
    /// Raylib reads as down now, by the same index.
    /// </summary>
    void Drain(MissedPresses target, bool accept, ReadOnlySpan<bool> polled);
}
