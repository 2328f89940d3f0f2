/*
 * Drives the simulated advert SDK, mostly through the mediation service above it, on a headless
 * host whose frames are stepped by hand. A typical test builds an AdvertFixture, sets what is
 * ready or failing, asks for an advert, then runs time forward or clicks, and reads the overlay,
 * the load counter or the reward event. Tests that need the SDK before Init, or across a scene
 * load, build it themselves. Loads and countdowns move with the host's frames, so each expected
 * number depends on the steps taken before it.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

public class SimulatedAdvertSdkTests
{
    [Fact]
    public void Failed_loads_are_asked_for_again_at_once_one_per_frame_for_as_long_as_they_fail()
    {
        using var ads = new AdvertFixture(failLoads: true);
        var failures = 0;
        ads.Sdk.InterstitialLoadFailed += _ => failures++;
        // Building the fixture has already made one request, so requests stay one ahead of
        // failures in the loop below.
        Assert.Equal(1, ads.Sdk.LoadRequests);

        // Each failure comes in a later frame than its request, and its retry waits for the next:
        // no retry within the failing call, and no spinning within a frame.
        for (var frame = 1; frame <= 10; frame++)
        {
            ads.Host.Step();
            // After frame 3 the pair is (3, 4): three requests have failed and the fourth is still
            // outstanding.
            Assert.Equal((frame, frame + 1), (failures, ads.Sdk.LoadRequests));
        }
        Assert.False(ads.Ads.IsAdReady(AdType.Interstitial));

        ads.Sdk.FailLoads = false; // the network comes back
        ads.Host.RunFor(1.1f);
        Assert.True(ads.Ads.IsAdReady(AdType.Interstitial));
        var requests = ads.Sdk.LoadRequests;
        ads.Host.Steps(20);
        // Failures still at 10 show that the request outstanding when the switch flipped
        // succeeded, and the steady count that a ready advert is not requested again.
        Assert.Equal((10, requests), (failures, ads.Sdk.LoadRequests));
    }

    [Fact]
    public void Before_its_initialisation_the_service_keeps_no_metadata_and_loads_nothing()
    {
        using var host = GameHosts.Empty();
        var sdk = new SimulatedAdvertSdk(false);

        sdk.SetMetaData(MediationAdSystem.CHILD_DIRECTED_KEY, "true");
        sdk.LoadInterstitial();
        host.RunFor(2f);

        Assert.Empty(sdk.MetaData);
        Assert.Equal(0, sdk.LoadRequests);
        Assert.False(sdk.IsInterstitialReady());
        // One line for each of the two early calls.
        Assert.Equal(2, host.Log().Count(l => l.Contains("before Init is ignored")));

        sdk.Init("0123abcde");
        sdk.SetMetaData(MediationAdSystem.CHILD_DIRECTED_KEY, "true");
        sdk.LoadInterstitial();
        host.RunFor(1.1f);
        // A count of 1 proves the early load was dropped, not queued until Init.
        Assert.Equal(("true", 1, true), (sdk.MetaData[MediationAdSystem.CHILD_DIRECTED_KEY], sdk.LoadRequests, sdk.IsInterstitialReady()));
    }

    [Fact]
    public void The_setting_makes_every_load_fail()
    {
        using var _ = new AdvertFixture();
        // Answers for the one variable and gives null for other names. It must be in place before
        // the SDK is built.
        ShippedSettings.Use(name => name == GameSettings.AdsFailVariable ? "true" : null);

        Assert.True(new SimulatedAdvertSdk().FailLoads);
    }

    [Fact]
    public void Nothing_shows_that_is_not_ready()
    {
        using var ads = new AdvertFixture();
        // Goes to the SDK directly, so its own readiness check is what is tested and not the
        // service's.
        ads.Sdk.ShowInterstitial();
        ads.Sdk.ShowRewardedVideo();

        Assert.Null(ads.Sdk.Showing);
        Assert.False(ads.Sdk.Overlay!.IsShown);
    }

    [Fact]
    public void The_overlay_says_what_it_is_draws_above_every_canvas_and_blocks_the_pointer_until_closed()
    {
        using var ads = new AdvertFixture();
        var clicks = 0;
        var sceneCanvas = new SceneObject("menu", null, ui: true);
        sceneCanvas.AddComponent<Canvas>().SortOrder = 100;
        // Stretched over the whole canvas, so the point clicked below lies on this button wherever
        // the window's edges are.
        var play = new SceneObject("play", sceneCanvas.Transform, ui: true);
        ((RectTransform)play.Transform).StretchToParent();
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ads.Sdk.SetInterstitialReady(true);
        ads.Ads.ShowInterstitialAd();
        var overlay = ads.Sdk.Overlay!;

        Assert.True(overlay.IsShown);
        Assert.Equal("Simulated advert", overlay.Message.Text);
        var order = new List<Canvas>();
        ads.Host.Runtime.Ui.GetCanvasesInDrawOrder(order);
        // The list runs from bottom to top, so the last canvas covers the rest, even the menu with
        // its sort order of 100.
        Assert.Same(overlay.GetComponent<Canvas>(), order[^1]);

        ads.Click(new System.Numerics.Vector2(20, 20)); // on the game's button, under the advert
        Assert.Equal(0, clicks);
        Assert.True(overlay.IsShown);

        ads.Click(overlay.CloseButton.GetComponent<Image>()!);
        Assert.False(overlay.IsShown);
        Assert.False(ads.AudioPaused);
        // One request came from building the fixture and one from closing the advert; forcing
        // readiness made none.
        Assert.Equal(2, ads.Sdk.LoadRequests);

        // The same point now reaches the button, which proves the earlier click was blocked and
        // did not simply miss.
        ads.Click(new System.Numerics.Vector2(20, 20));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(405, 701)]
    [InlineData(853, 481)]
    [InlineData(2560, 1080)]
    public void The_overlay_fits_the_window_it_opens_in_and_each_it_is_resized_to(int width, int height)
    {
        using var ads = new AdvertFixture();
        ads.Sdk.SetRewardedVideoAvailable(true);
        ads.Ads.ShowRewardAd();
        var overlay = ads.Sdk.Overlay!;
        var graphics = new List<Graphic>();
        overlay.SceneObject.GetComponentsInChildren(graphics);

        // The first row gives 405 x 701, 1280 x 720, then 701 x 405, so one open overlay passes
        // through both orientations.
        foreach (var (w, h) in new[] { (width, height), (1280, 720), (height, width) })
        {
            ads.Host.Runtime.Screen.Resize(w, h);
            // Rectangles are measured only after a frame at the new size.
            ads.Host.Step();
            foreach (var graphic in graphics)
            {
                var r = graphic.GetScreenRect();
                // Half a pixel of slack on each side absorbs rounding in the layout.
                Assert.True(r.XMin >= -0.5f && r.YMin >= -0.5f && r.XMax <= w + 0.5f && r.YMax <= h + 0.5f, $"{graphic.Name} at {r} leaves the {w} x {h} window");
            }
            Assert.Equal(w / 2f, overlay.CloseButton.GetComponent<Image>()!.GetScreenRect().Center.X, 1f);
        }
        // Clicked at the last size, so hit testing must have followed the resizes too.
        ads.Click(overlay.CloseButton.GetComponent<Image>()!);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void A_player_closing_a_rewarded_video_with_the_pointer_before_its_countdown_ends_gets_no_reward()
    {
        using var ads = new AdvertFixture();
        var paid = 0;
        ads.Ads.OnAdDone += () => paid++;
        ads.Sdk.SetRewardedVideoAvailable(true);
        ads.Ads.ShowRewardAd();
        var overlay = ads.Sdk.Overlay!;
        Assert.Equal("Reward in 5 s", overlay.CountdownText);
        ads.Host.RunFor(2f);
        Assert.Equal("Reward in 3 s", overlay.CountdownText);

        ads.Click(overlay.CloseButton.GetComponent<Image>()!);

        Assert.False(overlay.IsShown);
        Assert.False(ads.AudioPaused);
        Assert.Equal(0, paid);
        // Runs well past the 3 s that were left, so a countdown still alive after closing would
        // pay out here.
        ads.Host.RunFor(10f);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void The_overlay_outlives_scene_loads_and_still_shows_adverts_after_one()
    {
        ShippedSettings.Use();
        using var host = GameHosts.Run(_ => { }, _ => { });
        var sdk = new SimulatedAdvertSdk(false);
        var service = new MediationAdSystem(sdk);
        var paid = 0;
        service.OnAdDone += () => paid++;

        Application.LoadScene(1);
        host.Step();
        // Gives the rewarded video time to load before it is shown.
        host.RunFor(1.1f);
        service.ShowRewardAd();
        host.RunFor(sdk.RewardedWatchSeconds + 0.1f);

        Assert.True(sdk.Overlay.IsAlive());
        Assert.Same(host.Runtime.Scenes.Persistent, sdk.Overlay.SceneObject.Scene);
        Assert.Equal(1, paid);
    }
}
