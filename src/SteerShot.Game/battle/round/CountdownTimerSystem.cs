/// <summary>
/// The counting shared by the battle's countdowns: each frame its owner ticks it, and in the
/// frame the remaining time reaches 0 or less the countdown's own expiry runs.
/// </summary>
public abstract class CountdownTimerSystem : ICountdownTimerSystem
{
    private bool isCountdown;
    private float Timer;

    public event Action? OnOvertime;

    public bool IsCountdown() => isCountdown;

    public float GetCurrentTime() => Timer;

    public void StartTimer(float ValueToCountdown)
    {
        isCountdown = true;
        Timer = ValueToCountdown;
    }

    public void StopTimer() => isCountdown = false;

    public void Tick()
    {
        if (!isCountdown) return;
        Timer -= SteerShot.Engine.Facades.Time.DeltaTime;
        if (Timer > 0f) return;
        Expire();
    }

    /// <summary>What the countdown does when it runs out; it ends the counting itself, in its own order.</summary>
    protected abstract void Expire();

    protected void EndCounting() => isCountdown = false;

    protected void RaiseOvertime() => OnOvertime?.Invoke();
}
