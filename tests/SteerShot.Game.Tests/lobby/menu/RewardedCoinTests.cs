/*
 * Presses the free-coin button and plays the advert through to its end, closes it early or has
 * none ready, then compares the coins. The click leaves a grant waiting on the advertising
 * service, and a payout uses it up. Several tests therefore start a second payout straight from
 * the service, to see whether a grant is still waiting. Leaving the lobby has to drop it too. The
 * last test covers the notice that opens in place of the advert.
 */
using System.Numerics;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>The free-coin button over the simulated advertising service, and the notice when no advert is ready.</summary>
public class RewardedCoinTests
{
    [Fact]
    public void A_watched_advert_grants_twenty_coins_once_and_refreshes_both_counters_with_their_sound()
    {
        using var rig = new LobbyRig();
        // A gem balance beyond 32 bits, so that refreshing the coins also proves that the gem
        // counter prints the full number.
        rig.Save.Gem = 5_000_000_000L;
        rig.WaitForDoors();
        var sdk = rig.Sdk!;
        Assert.True(sdk.IsRewardedVideoAvailable());

        rig.Click(LobbyMenuBuilder.FreeCoinName);
        Assert.Equal(AdType.Reward, sdk.Showing);
        Assert.True(sdk.Overlay!.IsShown);
        // A second press under the advert reaches nothing: the overlay covers the button.
        rig.Click(LobbyMenuBuilder.FreeCoinName);
        Assert.Equal(0, rig.Save.Coin);

        // The coins are paid when the watch time has run out and not when the advert opens, which
        // is why the balance was still 0 above.
        rig.Host.RunFor(sdk.RewardedWatchSeconds);
        Assert.Null(sdk.Showing);
        Assert.Equal(ValueDefinitions.FREE_COIN_CLAIM, rig.Save.Coin);
        Assert.Equal("20", rig.Counters.txtCoin.Text);
        Assert.Equal("5000000000", rig.Counters.txtGem.Text);
        Assert.Equal(1, rig.Sounds.Count(ResourcesHUD.UPDATE_RESOURCE));

        // The handler let go when it granted: another payout elsewhere grants nothing.
        sdk.SetRewardedVideoAvailable(true);
        // Shown and finished on the service itself, without the button, so no new grant is set up;
        // a handler still attached would raise the coins to 40.
        sdk.ShowRewardedVideo();
        sdk.FinishRewardedVideo();
        Assert.Equal(20, rig.Save.Coin);
    }

    [Fact]
    public void A_claim_at_the_top_of_the_coin_count_stops_there_as_shown_and_as_saved()
    {
        using var rig = new LobbyRig();
        var service = rig.SaveService;
        // Seven below the largest int. Adding 20 without a limit would pass it by 13 and wrap to a
        // negative balance; the claim has to stop at 2,147,483,647.
        rig.Save.Coin = 2_147_483_640;
        rig.WaitForDoors();

        rig.Click(LobbyMenuBuilder.FreeCoinName);
        rig.Host.RunFor(rig.Sdk!.RewardedWatchSeconds);
        Assert.Equal(int.MaxValue, rig.Save.Coin);
        Assert.Equal("2147483647", rig.Counters.txtCoin.Text);

        // Escape quits the game, which writes the record, so the limit can also be checked in the
        // saved file.
        rig.Host.Devices.Press(Key.Escape);
        rig.Host.Step();
        Assert.Equal(int.MaxValue, SaveFile.Read(service).Coin);
    }

    [Fact]
    public void An_advert_closed_early_grants_nothing_and_the_next_payout_grants_once_however_often_pressed()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        var sdk = rig.Sdk!;
        rig.Click(LobbyMenuBuilder.FreeCoinName);
        rig.Click(sdk.Overlay!.CloseButton);
        Assert.Null(sdk.Showing);
        Assert.Equal(0, rig.Save.Coin);

        sdk.SetRewardedVideoAvailable(true);
        // The first press left its grant waiting when the advert was closed. This second press
        // must not add another beside it, or one payout would give 40.
        rig.Click(LobbyMenuBuilder.FreeCoinName);
        sdk.FinishRewardedVideo();
        Assert.Equal(20, rig.Save.Coin);
    }

    [Fact]
    public void Leaving_the_lobby_with_the_grant_waiting_lets_it_go_so_a_later_payout_grants_nothing()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        var sdk = rig.Sdk!;
        // Taken before the scene changes, so the last check reads the same record that the waiting
        // grant would have paid into.
        var record = rig.Save;
        rig.Click(LobbyMenuBuilder.FreeCoinName);
        rig.Click(sdk.Overlay!.CloseButton);
        rig.Click(LobbyMenuBuilder.Stage1Name);
        // Once the doors have shut, the stage is loaded and the lobby is gone, and its waiting
        // grant has to go with it. The payout below is then started from the service alone.
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(ValueDefinitions.SCENE_1_INDEX, rig.Scene.Index);

        sdk.SetRewardedVideoAvailable(true);
        sdk.ShowRewardedVideo();
        sdk.FinishRewardedVideo();
        Assert.Equal(0, record.Coin);
    }

    [Fact]
    public void Without_a_ready_advert_the_click_opens_the_notice_and_its_button_shrinks_it_away()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        rig.Sdk!.SetRewardedVideoAvailable(false);
        var notice = rig.Notice;
        rig.Click(LobbyMenuBuilder.FreeCoinName);
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.CLICK_SFX));
        Assert.True(notice.cvsNotification.Enabled);
        Assert.Null(rig.Sdk.Showing);
        Assert.Equal(0, rig.Save.Coin);
        // Only the start of the growth is visible here, so the check asks just for a scale well
        // under full size; the exact size is compared after the popup time.
        Assert.True(notice.imgAdUnavaiPopup.Transform.LocalScale.X < 0.5f);

        rig.Host.RunFor(LobbyNotificationHUD.POPUP_SECONDS);
        Assert.Equal(Vector3.One, notice.imgAdUnavaiPopup.Transform.LocalScale);
        // Opening it again while shown starts again from the small scale.
        notice.ShowAdUnavailable();
        // Called without a frame in between, so the exact starting scale can be read. Depth stays
        // at 1, as only width and height grow.
        Assert.Equal(new Vector3(0.01f, 0.01f, 1f), notice.imgAdUnavaiPopup.Transform.LocalScale);
        rig.Host.RunFor(LobbyNotificationHUD.POPUP_SECONDS);

        rig.Click(rig.Scene.Find("Advert Notice")!.Transform.SceneObject.GetComponentInChildren<Button>()!);
        // The canvas has to stay on while the notice shrinks and goes off at the end of the popup
        // time.
        Assert.True(notice.cvsNotification.Enabled);
        rig.Host.RunFor(LobbyNotificationHUD.POPUP_SECONDS);
        Assert.False(notice.cvsNotification.Enabled);
        // Still the one click from the free-coin button: the notice's own button does not play
        // that sound.
        Assert.Equal(1, rig.Sounds.Count(LobbyMainHUD.CLICK_SFX));
    }
}
