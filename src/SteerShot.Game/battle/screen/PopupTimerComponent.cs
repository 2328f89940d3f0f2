/// <summary>The battle screen's authored delay from a round's end to its result popup.</summary>
[Serializable]
public struct PopupTimerComponent
{
    public float ShowPopupAfterTime;
}
