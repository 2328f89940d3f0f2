using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

/// <summary>
/// Our stand-in for an advertising service, so the game plays its advert paths with no network.
/// An interstitial is ready <see cref="InterstitialLoadSeconds"/> of game time after it is asked
/// for; with <see cref="FailLoads"/> every load fails instead, reported in a later frame. A
/// rewarded video is available <see cref="RewardedReadySeconds"/> after start-up and again after
/// each one closes. Adverts show on a full-window overlay above everything, which blocks the
/// pointer; a rewarded video pays after a <see cref="RewardedWatchSeconds"/> countdown and then
/// closes, or closes without paying when the player closes it early. Everything runs from the
/// overlay's frame step, on game time, so it keeps working while the game's audio is paused.
/// Tests script readiness and outcomes through the members below.
/// </summary>
public sealed class SimulatedAdvertSdk : IAdvertSdk
{
    public const string AdvertText = "Simulated advert";
    public const string NoNetworkError = "No network: the simulated advert could not load";

    private static readonly AdPlacement RewardPlacement = new("DefaultRewardedVideo", "Reward", 1);
    private static readonly AdError LoadError = new(520, NoNetworkError);

    private readonly Dictionary<string, string> metaData = new();
    private SimulatedAdvertOverlay? overlay;

    private bool loading;
    private long loadRequestFrame;
    private double interstitialReadyAt;
    private bool interstitialReady;
    private double rewardedReadyAt = double.PositiveInfinity;
    private float watchRemaining;

    /// <summary>Fails every load when the game's settings say so.</summary>
    public SimulatedAdvertSdk() : this(GameSettings.Current.SimulatedAdsFail) { }

    public SimulatedAdvertSdk(bool failLoads) => FailLoads = failLoads;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<AdPlacement>? RewardedVideoRewarded;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialClosed;

    /// <summary>Every interstitial load fails, as with no network; a load already under way fails too.</summary>
    public bool FailLoads { get; set; }

    public float InterstitialLoadSeconds { get; set; } = 1f;
    public float RewardedReadySeconds { get; set; } = 1f;
    public float RewardedWatchSeconds { get; set; } = 5f;

    public string? AppKey { get; private set; }
    public int InitCount { get; private set; }
    public int LoadRequests { get; private set; }
    public IReadOnlyDictionary<string, string> MetaData => metaData;

    /// <summary>The advert on the screen, or none.</summary>
    public AdType? Showing { get; private set; }

    /// <summary>Whole seconds left before a showing rewarded video pays.</summary>
    public int WatchSecondsLeft => (int)MathF.Ceiling(watchRemaining);

    /// <summary>The overlay's scene object, made at initialisation.</summary>
    public SimulatedAdvertOverlay? Overlay => overlay;

    public void Init(string appKey)
    {
        AppKey = appKey;
        InitCount++;
        if (!overlay.IsAlive()) overlay = SimulatedAdvertOverlay.Create(this);
        rewardedReadyAt = Now + RewardedReadySeconds;
    }

    /// <summary>As a real service does, one not yet initialised keeps no metadata.</summary>
    public void SetMetaData(string key, string value)
    {
        if (NotInitialised(nameof(SetMetaData))) return;
        metaData[key] = value;
    }

    /// <summary>As a real service does, one not yet initialised starts no load and counts no request.</summary>
    public void LoadInterstitial()
    {
        if (NotInitialised(nameof(LoadInterstitial))) return;
        LoadRequests++;
        if (interstitialReady) return;
        loading = true;
        loadRequestFrame = Time.FrameCount;
        interstitialReadyAt = Now + InterstitialLoadSeconds;
    }

    /// <summary>Not while another advert covers the screen: a show asked for then would be refused and leave the audio paused.</summary>
    public bool IsInterstitialReady() => interstitialReady && Showing is null;

    public bool IsRewardedVideoAvailable() => Showing is null && Now >= rewardedReadyAt;

    /// <summary>Shows the loaded interstitial until the player closes it; without one nothing shows.</summary>
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady()) return;
        interstitialReady = false;
        Showing = AdType.Interstitial;
        overlay?.Show(AdType.Interstitial);
    }

    /// <summary>Shows an available rewarded video with its countdown; without one nothing shows.</summary>
    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable()) return;
        rewardedReadyAt = double.PositiveInfinity;
        Showing = AdType.Reward;
        watchRemaining = RewardedWatchSeconds;
        overlay?.Show(AdType.Reward);
        overlay?.ShowCountdown(WatchSecondsLeft);
        RewardedVideoOpened?.Invoke();
    }

    /// <summary>Scripts the interstitial's readiness at once; a load under way is dropped.</summary>
    public void SetInterstitialReady(bool ready)
    {
        loading = false;
        interstitialReady = ready;
    }

    /// <summary>Scripts the rewarded video's availability: available now, or not until one has been shown and closed.</summary>
    public void SetRewardedVideoAvailable(bool available) => rewardedReadyAt = available ? double.NegativeInfinity : double.PositiveInfinity;

    /// <summary>What the overlay's close button does: an interstitial closes, a rewarded video closes without paying.</summary>
    public void Close()
    {
        switch (Showing)
        {
            case AdType.Interstitial:
                Hide();
                InterstitialClosed?.Invoke();
                break;
            case AdType.Reward:
                CloseRewarded();
                break;
        }
    }

    /// <summary>Plays the showing rewarded video to its end now: it pays, then closes.</summary>
    public void FinishRewardedVideo()
    {
        if (Showing != AdType.Reward) return;
        RewardedVideoRewarded?.Invoke(RewardPlacement);
        CloseRewarded();
    }

    /// <summary>One frame of the service, from the overlay's frame step.</summary>
    internal void Tick(float deltaTime)
    {
        if (loading)
        {
            if (FailLoads)
            {
                // A later frame than the request: a handler that asks again at once is answered next frame, never within this call.
                if (Time.FrameCount > loadRequestFrame)
                {
                    loading = false;
                    InterstitialLoadFailed?.Invoke(LoadError);
                }
            }
            else if (Now >= interstitialReadyAt)
            {
                loading = false;
                interstitialReady = true;
            }
        }

        if (Showing != AdType.Reward) return;
        var before = WatchSecondsLeft;
        watchRemaining -= deltaTime;
        if (watchRemaining <= 0f)
        {
            FinishRewardedVideo();
            return;
        }
        if (WatchSecondsLeft != before) overlay?.ShowCountdown(WatchSecondsLeft);
    }

    private void CloseRewarded()
    {
        Hide();
        rewardedReadyAt = Now + RewardedReadySeconds;
        RewardedVideoClosed?.Invoke();
    }

    private void Hide()
    {
        Showing = null;
        watchRemaining = 0f;
        overlay?.Hide();
    }

    private bool NotInitialised(string call)
    {
        if (InitCount > 0) return false;
        DevLog.Info($"Simulated advert SDK: {call} before Init is ignored");
        return true;
    }

    private static double Now => Time.Elapsed;
}
