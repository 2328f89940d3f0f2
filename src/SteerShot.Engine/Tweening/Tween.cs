namespace SteerShot.Engine.Tweening;

/// <summary>
/// A change of one value over game time, run by the <see cref="TweenRunner"/>.
///
/// Timing: a tween's clock starts at the game time it was made. One made during a frame's
/// steps has spent no time in that frame, so its first movement comes in the next frame and a
/// delay of 0.5 s ends exactly 0.5 s of game time after it was asked for. The start value is
/// read when the delay ends; a duration of 0 jumps to the end at that moment and completes.
/// Tweens never stop each other: two on one property both run to their ends, the later made
/// writing last in each frame. A tween whose target is destroyed is dropped without its
/// completion callback.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private bool started;

    internal double CreatedAt;
    internal Sequence? Owner;

    protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease;
    }

    public float Duration { get; private protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; }

    /// <summary>Reached its end and ran its completion callback.</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Still waiting or running: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Delay plus duration.</summary>
    public float TotalDuration => Delay + Duration;

    /// <summary>Waits this long before reading its start value and moving. Set it in the frame the tween is made.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        Owner?.Remeasure();
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Replaces the completion callback: it runs once, at the end, unless the tween is killed first.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops where it stands, without its completion callback.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>False once the thing it moves has been destroyed.</summary>
    internal abstract bool TargetAlive { get; }

    /// <summary>Reads the start value, at the end of the delay.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="eased"/>; <paramref name="atEnd"/> means write the end value exactly.</summary>
    protected abstract void Apply(float eased, bool atEnd);

    /// <summary>Moves to <paramref name="time"/> seconds after the tween was made (or its place in a sequence began).</summary>
    internal virtual void GoTo(float time)
    {
        if (!IsActive || time < Delay) return;
        if (!started)
        {
            started = true;
            Capture();
        }
        var local = time - Delay;
        if (local >= Duration)
        {
            Apply(1f, atEnd: true);
            Finish();
            return;
        }
        Apply(Easing.Evaluate(Ease, local / Duration), atEnd: false);
    }

    private protected void Finish()
    {
        IsComplete = true;
        onComplete?.Invoke();
    }

    internal void KillSilently() => IsKilled = true;
}
