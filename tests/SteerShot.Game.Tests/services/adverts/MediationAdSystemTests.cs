/*
 * Checks MediationAdSystem over a simulated advertising SDK: when adverts become ready, when the
 * audio pauses and resumes, and when subscribers are paid. AdvertFixture builds a running game,
 * the SDK and the service for each test. Tests script the SDK through Sdk, act through Service and
 * move game time with ads.Host.RunFor, on which loading and the reward countdown depend.
 */
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;

namespace SteerShot.Game.Tests;

public sealed class MediationAdSystemTests : IDisposable
{
    private readonly AdvertFixture ads = new();

    public void Dispose() => ads.Dispose();

    private SimulatedAdvertSdk Sdk => ads.Sdk;
    private MediationAdSystem Service => ads.Ads;

    [Fact]
    public void Construction_initialises_with_the_key_sets_the_child_directed_flag_and_loads_an_interstitial()
    {
        Assert.Equal(GameSettings.Current.AdAppKey, Sdk.AppKey);
        Assert.Equal(1, Sdk.InitCount);
        // The whole dictionary is compared, so any further entry would fail the test too.
        Assert.Equal(new Dictionary<string, string> { [MediationAdSystem.CHILD_DIRECTED_KEY] = "true" }, Sdk.MetaData);
        Assert.Equal(1, Sdk.LoadRequests);
        // No Android activity on the desktop: the privacy step is skipped, and the player's console hears nothing of it.
        Assert.Empty(ads.Host.Log());
    }

    [Fact]
    public async Task A_scripted_sdk_holds_for_the_flow_that_chose_it_and_the_tasks_it_starts()
    {
        var scripted = new SimulatedAdvertSdk(failLoads: false);
        MediationAdSystem.SdkFactory = () => scripted;

        // The task inherits the factory chosen above, but the one it sets at its end stays within
        // its own flow. The service built after the await therefore still gets scripted.
        await Task.Run(() =>
        {
            _ = new MediationAdSystem();
            MediationAdSystem.SdkFactory = () => new SimulatedAdvertSdk(failLoads: true);
        });
        _ = new MediationAdSystem();

        Assert.Equal(2, scripted.InitCount); // the task's service and this one
    }

    [Theory]
    [InlineData((AdType)2)]
    [InlineData((AdType)255)]
    public void IsAdReady_of_an_unknown_kind_is_false_even_when_both_kinds_are_ready(AdType kind)
    {
        // With both kinds ready, a false answer can only come from the kind itself.
        Sdk.SetInterstitialReady(true);
        Sdk.SetRewardedVideoAvailable(true);
        Assert.True(Service.IsAdReady(AdType.Interstitial));
        Assert.True(Service.IsAdReady(AdType.Reward));

        Assert.False(Service.IsAdReady(kind));
    }

    [Fact]
    public void Readiness_is_asked_afresh_the_interstitial_a_second_after_its_load_and_the_rewarded_video_shortly_after_start()
    {
        Assert.False(Service.IsAdReady(AdType.Interstitial));
        Assert.False(Service.IsAdReady(AdType.Reward));
        // 0.9 and then 1.1 seconds in all bracket the one-second load.
        ads.Host.RunFor(0.9f);
        Assert.False(Service.IsAdReady(AdType.Interstitial));
        ads.Host.RunFor(0.2f);
        Assert.True(Service.IsAdReady(AdType.Interstitial));
        Assert.True(Service.IsAdReady(AdType.Reward));

        // The service has just answered true; the false that follows shows that it asks the SDK
        // again and does not remember.
        Sdk.SetRewardedVideoAvailable(false);
        Assert.False(Service.IsAdReady(AdType.Reward));
    }

    [Fact]
    public void A_watched_rewarded_video_pays_both_subscribers_once_in_order_with_the_audio_paused_until_it_closes()
    {
        var calls = new List<string>();
        Sdk.SetRewardedVideoAvailable(true);
        // Each entry records the audio state at the moment of the call, which shows whether paying
        // comes before resuming.
        Service.OnAdDone += () => calls.Add($"first paused={ads.AudioPaused}");
        Service.OnAdDone += () => calls.Add($"second paused={ads.AudioPaused}");

        Service.ShowRewardAd();
        Assert.True(ads.AudioPaused);
        Assert.Equal(AdType.Reward, Sdk.Showing);
        ads.Host.RunFor(Sdk.RewardedWatchSeconds - 0.5f);
        Assert.Empty(calls); // the countdown runs on game time while the audio is paused
        // The first run stopped half a second short of the end; this one goes 0.1 past it.
        ads.Host.RunFor(0.6f);

        // Payment comes while the audio is still paused, in the order of subscribing.
        Assert.Equal(["first paused=True", "second paused=True"], calls);
        Assert.False(ads.AudioPaused);
        Assert.Null(Sdk.Showing);
        ads.Host.RunFor(10f);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_reward_with_no_subscriber_does_nothing_but_resume_the_audio_when_it_closes()
    {
        Sdk.SetRewardedVideoAvailable(true);
        Service.ShowRewardAd();
        // Ends the video at once, without running its countdown. Paying with nobody attached must
        // not throw, or the audio would stay paused.
        Sdk.FinishRewardedVideo();
        Assert.False(ads.AudioPaused);
    }

    [Fact]
    public void A_rewarded_video_closed_early_resumes_the_audio_raises_nothing_and_keeps_the_subscriber()
    {
        var paid = 0;
        Service.OnAdDone += () => paid++;
        Sdk.SetRewardedVideoAvailable(true);
        Service.ShowRewardAd();
        ads.Host.RunFor(1f);

        Sdk.Close();
        Assert.False(ads.AudioPaused);
        Assert.Equal(0, paid);
        // Closing uses up the video, so it is not ready again until RewardedReadySeconds have
        // passed.
        Assert.False(Service.IsAdReady(AdType.Reward)); // the next one comes shortly
        ads.Host.RunFor(Sdk.RewardedReadySeconds + 0.1f);
        Assert.True(Service.IsAdReady(AdType.Reward));

        Service.ShowRewardAd();
        Sdk.FinishRewardedVideo();
        Assert.Equal(1, paid); // still attached from before
    }

    [Fact]
    public void Removing_a_subscriber_stops_its_calls_and_removing_one_that_is_not_there_does_nothing()
    {
        var calls = new List<string>();
        // A local function can be named again for removal, since both delegates made from it
        // compare equal. The lambda below has no such name.
        void First() => calls.Add("first");
        Service.OnAdDone -= First;
        Service.OnAdDone += First;
        Service.OnAdDone += () => calls.Add("second");
        Service.OnAdDone -= First;
        Sdk.SetRewardedVideoAvailable(true);

        Service.ShowRewardAd();
        Sdk.FinishRewardedVideo();

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_closed_interstitial_resumes_the_audio_and_asks_for_the_next_at_once_without_paying()
    {
        var paid = 0;
        Service.OnAdDone += () => paid++;
        ads.Host.RunFor(1.1f);
        Service.ShowInterstitialAd();
        Assert.True(ads.AudioPaused);
        Assert.Equal(AdType.Interstitial, Sdk.Showing);
        Assert.False(Service.IsAdReady(AdType.Interstitial));
        // Thirty seconds is far longer than any wait used here, so an advert that closed by itself
        // would be noticed.
        ads.Host.RunFor(30f); // an interstitial stays up until the player closes it
        Assert.True(ads.AudioPaused);

        Sdk.Close();

        Assert.False(ads.AudioPaused);
        // One load comes from the construction and one from the close, before any further frame
        // has run.
        Assert.Equal(2, Sdk.LoadRequests);
        Assert.Equal(0, paid);
        ads.Host.RunFor(1.1f);
        Assert.True(Service.IsAdReady(AdType.Interstitial));
    }

    [Fact]
    public void Audio_playing_when_an_advert_shows_holds_its_place_and_continues_after_it_closes()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>();
        // The clip is far longer than the two seconds it plays here, so it cannot end during the
        // test.
        source.Clip = new AudioClip("bg", 60f);
        source.Play();
        // This also outlasts the one-second load, so an interstitial is ready to be shown.
        ads.Host.RunFor(1.5f);
        var before = source.Time;

        Service.ShowInterstitialAd();
        ads.Host.RunFor(2f);
        // Exact equality holds because the source must not move at all during the two seconds of
        // the advert.
        Assert.Equal(before, source.Time);
        Sdk.Close();
        ads.Host.RunFor(0.5f);

        Assert.True(source.IsPlaying);
        Assert.True(source.Time > before);
    }
}
