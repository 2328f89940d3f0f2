/// <summary>
/// A countdown ticked by its owner's frame step. It expires in the frame in which its remaining
/// time reaches 0 or less; what expiry does is each countdown's own.
/// </summary>
public interface ICountdownTimerSystem
{
    bool IsCountdown();

    /// <summary>The remaining seconds; after expiry the last value, at or below 0.</summary>
    float GetCurrentTime();

    /// <summary>Counts down from <paramref name="ValueToCountdown"/>, restarting a running countdown.</summary>
    void StartTimer(float ValueToCountdown);

    /// <summary>Stops counting without the expiry action.</summary>
    void StopTimer();

    event Action OnOvertime;

    void Tick();
}
