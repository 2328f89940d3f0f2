/*
 * Counts down game time once StartTimer arms it: each Tick subtracts the frame's delta, and the
 * one that brings Timer to zero or below enables the canvas, disarms and raises OnOvertime. Time
 * passes only through Tick, so its owner must call it every frame.
 */
using SteerShot.Engine;

/// <summary>"ResultTimer": shows the result popup when the delay after a round's end runs out, then tells its listeners.</summary>
public class PopupTimerSystem : ICountdownTimerSystem
{
    private readonly Canvas PopupHUD;
    private bool isCountdown;
    private float Timer;

    public PopupTimerSystem(Canvas Popup) =>
        PopupHUD = Popup ?? throw new ArgumentNullException(nameof(Popup), "The result-popup countdown needs the result canvas");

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
        Timer -= SteerShot.Engine.Time.DeltaTime;
        if (Timer > 0f) return;
        PopupHUD.Enabled = true;
        // Cleared before the event, so a listener that calls StartTimer keeps its new countdown.
        isCountdown = false;
        OnOvertime?.Invoke();
    }
}
