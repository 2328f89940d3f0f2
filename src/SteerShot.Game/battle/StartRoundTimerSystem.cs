/// <summary>"RoundTimer": the pre-round countdown; at its end the character starts and the countdown label goes.</summary>
public class StartRoundTimerSystem : ICountdownTimerSystem
{
    private bool isCountdown;
    private float Timer;

    // Never raised: the owner acts on expiry itself. Subscribing is allowed and harmless.
#pragma warning disable CS0067
    public event Action? OnOvertime;
#pragma warning restore CS0067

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
        Timer -= SteerShot.Engine.Time.DeltaTime;
        if (Timer > 0f) return;
        Player.Instance?.GetStart();
        GameplayHUD.Instance?.HideTimer();
        isCountdown = false;
    }
}
