using Tavrin.ObserverPattern;

/// <summary>"PrepareTimer": the pause after a won round; at its end the next round's cells are drawn.</summary>
public class PrepareTimerSystem : ICountdownTimerSystem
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
        if (GameController.Instance is { } controller)
        {
            // By now the round loop has advanced: these are the next round's number and count.
            var round = controller.GetRoundComponent;
            EventDispatcherExtension.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(round.RoundEnemy, round.Round));
        }
        isCountdown = false;
    }
}
