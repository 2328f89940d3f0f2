using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;

/// <summary>
/// The one service that speaks to the advertising SDK. Built once for the run: it initialises
/// the SDK, subscribes to its events for good, sets the privacy metadata and starts loading the
/// first interstitial. An interstitial is requested again after every close and, at once,
/// after every failed load, for as long as loads fail.
/// </summary>
public class MediationAdSystem : IAdSystem
{
    /// <summary>The engine's Android player class, whose static "currentActivity" is the running activity.</summary>
    public const string ANDROID_PLAYER_CLASS = "com.steershot.engine.GamePlayerActivity";

    /// <summary>The mediated ad network's metadata class, built over the activity.</summary>
    public const string NETWORK_METADATA_CLASS = "com.steershot.adnetwork.metadata.MetaData";

    /// <summary>The mediated ad network's child-directed-treatment key, set to "true" through the SDK.</summary>
    public const string CHILD_DIRECTED_KEY = "AdNetwork_ChildDirected";

    private readonly string AppKey;
    private readonly IAdvertSdk sdk;

    public event Action? OnAdDone;

    private static readonly Func<IAdvertSdk> Shipped = static () => new SimulatedAdvertSdk();

    // A test's choice holds for its own flow of execution, so tests side by side keep theirs.
    private static readonly AsyncLocal<Func<IAdvertSdk>?> ChosenFactory = new();

    /// <summary>
    /// Which SDK a service built by the container speaks to; tests put a scripted one here, for
    /// the code they run and the tasks it starts.
    /// </summary>
    public static Func<IAdvertSdk> SdkFactory
    {
        get => ChosenFactory.Value ?? Shipped;
        set => ChosenFactory.Value = value;
    }

    [Inject]
    public MediationAdSystem() : this(SdkFactory()) { }

    public MediationAdSystem(IAdvertSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        this.sdk = sdk;
        AppKey = GameSettings.Current.AdAppKey;
        sdk.Init(AppKey);

        sdk.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        sdk.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        sdk.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        sdk.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        sdk.InterstitialClosed += InterstitialAdClosedEvent;

        SetNetworkPrivacyMode();
        sdk.SetMetaData(CHILD_DIRECTED_KEY, "true");
        sdk.LoadInterstitial();
    }

    public bool IsAdReady(AdType type) => type switch
    {
        AdType.Reward => sdk.IsRewardedVideoAvailable(),
        AdType.Interstitial => sdk.IsInterstitialReady(),
        _ => false,
    };

    public void ShowRewardAd()
    {
        PauseGameAudio(true);
        sdk.ShowRewardedVideo();
    }

    public void ShowInterstitialAd()
    {
        PauseGameAudio(true);
        sdk.ShowInterstitial();
    }

    /// <summary>
    /// The ad network takes its privacy mode ("privacy.mode" = "mixed") through a
    /// <see cref="NETWORK_METADATA_CLASS"/> built over the running Android activity,
    /// <see cref="ANDROID_PLAYER_CLASS"/>.currentActivity, by way of the Java bridge. The game
    /// runs only on the desktop, where there is neither activity nor bridge: the step has
    /// nothing to run on, so it does nothing, and says nothing either, since a line about an
    /// Android activity means nothing to a desktop player reading the console at every start.
    /// </summary>
    private static void SetNetworkPrivacyMode()
    {
    }

    private void InterstitialAdLoadFailedEvent(AdError error) => sdk.LoadInterstitial();

    private void InterstitialAdClosedEvent()
    {
        PauseGameAudio(false);
        sdk.LoadInterstitial();
    }

    private void RewardedVideoAdOpenedEvent() { }

    private void RewardedVideoAdClosedEvent() => PauseGameAudio(false);

    private void RewardedVideoAdRewardedEvent(AdPlacement placement) => OnAdDone?.Invoke();

    private static void PauseGameAudio(bool paused) => GameAudio.Paused = paused;
}
