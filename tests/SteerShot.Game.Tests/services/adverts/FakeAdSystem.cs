/*
 * Counts the calls to its Show methods instead of showing anything, and pays no reward by itself,
 * so showing and paying stay two separate steps of a test.
 */
namespace SteerShot.Game.Tests;

/// <summary>An advert service whose readiness the test sets and whose reward the test pays out.</summary>
internal sealed class FakeAdSystem : IAdSystem
{
    public bool RewardReady { get; set; }
    public bool InterstitialReady { get; set; }
    public int RewardShown { get; private set; }
    public int InterstitialShown { get; private set; }
    public int InterstitialAsked { get; private set; }
    public int Subscribers => OnAdDone?.GetInvocationList().Length ?? 0;

    public event Action? OnAdDone;

    public bool IsAdReady(AdType type)
    {
        if (type == AdType.Interstitial) InterstitialAsked++;
        // A kind other than Reward gets the interstitial's answer, but only Interstitial itself is
        // counted.
        return type == AdType.Reward ? RewardReady : InterstitialReady;
    }

    public void ShowRewardAd() => RewardShown++;
    public void ShowInterstitialAd() => InterstitialShown++;
    public void PayOut() => OnAdDone?.Invoke();
}
