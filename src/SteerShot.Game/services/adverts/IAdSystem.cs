/// <summary>
/// The advert service as the screens see it. Showing either kind pauses the game's audio until
/// the advert is closed. Screens ask <see cref="IsAdReady"/> first and show only what is ready.
/// </summary>
public interface IAdSystem
{
    /// <summary>Asks the advertising service afresh; any kind but the two known ones is never ready.</summary>
    bool IsAdReady(AdType type);

    void ShowRewardAd();

    void ShowInterstitialAd();

    /// <summary>Raised when, and only when, a rewarded video pays out; subscribers run in the order they subscribed.</summary>
    event Action OnAdDone;
}
