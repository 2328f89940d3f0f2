/*
 * Checks what the battle HUD does when its buttons are invoked and when a round ends. Most tests
 * begin from Ended, which starts round four and finishes it at once as won or lost, then step
 * frames until the popup is up. Clicks are raised directly through OnClick, without the pointer.
 * The exit tests also steer the random source, so that the chance of an advert falls on a chosen
 * side.
 */
using SteerShot.Engine.Injection;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class GameplayHUDTests
{
    // The exit's draw is the next one of the runtime's source; this mirrors how it makes a float.
    private static float FirstDraw(int seed) => new Random(seed).Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>
    /// Tries seeds from 1 upward until the first draw passes the test. There is no upper limit, so
    /// a condition that no draw can meet would loop forever.
    /// </summary>
    private static int SeedWhere(Func<float, bool> test)
    {
        for (var seed = 1; ; seed++)
            if (test(FirstDraw(seed))) return seed;
    }

    private static BattleScene Ended(bool won)
    {
        // Preparation takes 1 second and the popup 1.5, so by the time the popup appears the round
        // state has already moved on.
        var battle = new BattleScene { Round = 4, RoundEnemy = 2, PopupDelay = 1.5f, PrepareTime = 1f }.Start();
        battle.StartAndUnlock();
        if (won) battle.KillAll();
        else EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        return battle;
    }

    [Theory]
    [InlineData(true, "+60", "Win")]
    [InlineData(false, "+0", "Lose")]
    public void The_result_popup_comes_after_its_delay_with_the_outcome_of_the_round(bool won, string coins, string sound)
    {
        using var battle = Ended(won);
        var hud = battle.Hud;

        Assert.False(hud.ResultUI.Enabled);
        // Titles, coins and buttons are set as soon as the round ends, while the popup itself is
        // still hidden.
        Assert.Equal((won, !won, coins), (hud.txtWinResultTitle.Enabled, hud.txtLoseResultTitle.Enabled, hud.txtRoundCoinClaim.Text));
        Assert.Equal((won, !won, !won), (hud.btnNextRound.SceneObject.ActiveSelf, hud.btnRetry.SceneObject.ActiveSelf, hud.btnExit.SceneObject.ActiveSelf));

        // At 60 frames a second 1.5 seconds is 90 frames: after 89 the popup must be hidden, and
        // after 91 it must be up.
        battle.Step(89);
        Assert.False(hud.ResultUI.Enabled);
        battle.Step(2);

        Assert.True(hud.ResultUI.Enabled);
        Assert.Equal(1, battle.Sounds.Count(sound)); // taken from the title: by now the round state describes the next round
        Assert.Equal(0, battle.Sounds.Count(won ? "Lose" : "Win"));
    }

    [Fact]
    public void The_start_button_shows_the_full_countdown_posts_the_round_once_and_goes()
    {
        using var battle = new BattleScene { StartCountdown = 3f }.Start();
        var starts = 0;
        EventDispatcherExtension.RegisterListener(EventID.StartRound, _ => starts++);

        battle.Hud.btnStartGame.OnClick.Invoke();

        // Checked without stepping a frame, so the label has to show the full count from the click
        // itself.
        Assert.Equal((1, true, "3", false), (starts, battle.Hud.txtStartRoundTimer.Enabled, battle.Hud.txtStartRoundTimer.Text, battle.Hud.btnStartGame.SceneObject.ActiveSelf));
        Assert.Equal(1, battle.Sounds.Count("Click"));
        Assert.Single(battle.ShownEnemies());
    }

    [Fact]
    public void Next_round_hides_the_popup_and_starts_the_round_one_higher()
    {
        using var battle = Ended(won: true);
        // Passes both the 60 frames of preparation and the 90 of the popup's delay.
        battle.Step(100);

        battle.Hud.btnNextRound.OnClick.Invoke();

        Assert.Equal("Round: 5", battle.Hud.txtRound.Text);
        Assert.False(battle.Hud.ResultUI.Enabled);
        Assert.True(battle.Hud.txtStartRoundTimer.Enabled);
        Assert.Equal(2, battle.ShownEnemies().Count);
        Assert.True(DiContainer.OfActiveScene.Resolve<ICountdownTimerSystem>("RoundTimer").IsCountdown());
    }

    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(true, false, 1, 0)] // inside the chance but nothing ready: no advert
    [InlineData(false, true, 0, 0)] // outside the chance the readiness is not even asked
    public void Exit_may_show_an_interstitial_then_saves_and_closes_the_doors_into_the_lobby(bool inside, bool ready, int asked, int shown)
    {
        using var battle = Ended(won: false);
        battle.Step(100);
        battle.Ads.InterstitialReady = ready;
        // Reseeding comes right before the click, because the exit must take the very first draw.
        // A draw of 0.1 or less counts as inside the chance.
        battle.Runtime.Random.Reseed(SeedWhere(r => inside ? r <= 0.1f : r > 0.1f));

        battle.Hud.btnExit.OnClick.Invoke();

        Assert.Equal((asked, shown, 1), (battle.Ads.InterstitialAsked, battle.Ads.InterstitialShown, battle.Save.SaveCount));
        // The battle is still the active scene here, since the lobby loads once the doors have
        // closed.
        Assert.Equal(0, battle.Scene.Index);
        battle.StepUntil(() => battle.Runtime.Scenes.ActiveScene.Index == BattleScene.LobbyIndex, maxFrames: 60);
    }

    [Fact]
    public void Doors_that_close_after_their_holder_was_disabled_load_nothing()
    {
        using var battle = Ended(won: false);
        battle.Step(100);
        battle.Hud.btnExit.OnClick.Invoke();

        // The doors are already closing at this point. The exit test reaches the lobby within 60
        // frames, so staying in the battle for that long shows the load was dropped.
        GameplaySceneTransitionHUD.Instance!.Enabled = false;
        battle.Step(60);

        Assert.Equal(0, battle.Runtime.Scenes.ActiveScene.Index);
    }
}
