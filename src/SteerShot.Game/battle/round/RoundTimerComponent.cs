/// <summary>The round loop's authored countdown lengths in seconds.</summary>
[Serializable]
public struct RoundTimerComponent
{
    public float StartRoundCountdownTime;

    /// <summary>From a won round to the drawing of the next one; no longer than the result popup's delay.</summary>
    public float PrepareTimeToNext;
}
