/// <summary>
/// What the game needs of an advertising mediation service. Loads are asynchronous: their
/// outcome arrives later, as the ready state or as <see cref="InterstitialLoadFailed"/>. Every
/// event is raised on the main thread, from the frame loop or from the call that caused it.
/// Rewarded videos are never loaded on request: availability is whatever the service reports.
/// </summary>
public interface IAdvertSdk
{
    void Init(string appKey);

    event Action RewardedVideoOpened;
    event Action RewardedVideoClosed;
    event Action<AdPlacement> RewardedVideoRewarded;
    event Action<AdError> InterstitialLoadFailed;
    event Action InterstitialClosed;

    void SetMetaData(string key, string value);

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();

    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
}
