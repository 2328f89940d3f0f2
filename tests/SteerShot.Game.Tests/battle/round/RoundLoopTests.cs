/*
 * Checks the round cycle from the start screen through countdown, kills, win or loss to the next
 * round or a retry. Tests act through HUD buttons, enemy hits and posted events, then read the
 * HUD, the save data, the sounds and the scene's timers. A win is settled inside the last enemy's
 * Hit call, while countdowns and the result screen need frames to be stepped. Save data that the
 * HUD must show at the start is set before Start; listeners are registered after it, so they miss
 * the stage's opening events.
 */
using SteerShot.Engine.Animation;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Input;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class RoundLoopTests
{
    /// <summary>
    /// Looks the timer up by id in the active scene's container on each call, so the battle scene
    /// must be the active one.
    /// </summary>
    private static ICountdownTimerSystem Timer(string id) => DiContainer.OfActiveScene.Resolve<ICountdownTimerSystem>(id);

    [Fact]
    public void The_stage_starts_with_the_authored_first_round_and_the_saved_score()
    {
        using var battle = new BattleScene();
        battle.Save.Data.Score = 41;
        battle.Start();

        Assert.Single(battle.Spawner.SpawnPositions); // the first post came before the round loop's own start
        Assert.Equal("Score: 41", battle.Hud.txtScore.Text);
        Assert.Equal("Round: 1", battle.Hud.txtRound.Text);
        Assert.Empty(battle.ShownEnemies());
    }

    // Sixtieths of a second add up to a hair less than each whole second, so those ticks come a
    // frame late. Half seconds add up exactly and land the remaining time on each whole second,
    // where a tick is due at once; one sounded only below it would move to frames 3 and 5.
    [Theory]
    [InlineData(3f, 1f / 60f, new[] { "3", "2", "1" }, new[] { 1, 61, 121 })]
    [InlineData(2.5f, 1f / 60f, new[] { "2", "1", "0" }, new[] { 1, 61, 121 })]
    [InlineData(2.7f, 1f / 60f, new[] { "3", "2", "1" }, new[] { 1, 61, 121 })]
    [InlineData(3f, 0.5f, new[] { "3", "2", "1" }, new[] { 1, 2, 4 })]
    public void The_countdown_ticks_once_a_whole_second_from_its_start_and_never_at_zero(float seconds, float frame, string[] labels, int[] tickFrames)
    {
        using var battle = new BattleScene { StartCountdown = seconds }.Start();
        battle.Hud.btnStartGame.OnClick.Invoke();
        var ticks = new List<(int Frame, string Label)>();
        var lastCount = 0;
        for (var i = 1; i <= 60 * 4 && Timer("RoundTimer").IsCountdown(); i++)
        {
            battle.Step(1, frame);
            // A tick is noticed as a rise in the sound count. Two sounds in one frame would be
            // listed once here, which is why the total is compared again after the loop.
            var count = battle.Sounds.Count("Countdown");
            // The label is the remaining time rounded to a whole number: after one frame of 1/60
            // s, 2.7 s leaves 2.68 and shows 3, while 2.5 s leaves 2.48 and shows 2. With
            // half-second frames 3 s runs down through 2.5, 2, 1.5 and 1, giving ticks on frames
            // 1, 2 and 4.
            if (count != lastCount) ticks.Add((i, battle.Hud.txtStartRoundTimer.Text));
            lastCount = count;
        }

        Assert.Equal(labels.Zip(tickFrames, (label, at) => (at, label)), ticks);
        Assert.False(battle.Hud.txtStartRoundTimer.Enabled);
        battle.Step(2);
        Assert.Equal(labels.Length, battle.Sounds.Count("Countdown"));
        Assert.Equal(GameAnimators.Draw, battle.Player.GetComponentInChildren<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void A_frame_over_a_second_sounds_one_tick_and_the_skipped_ones_follow_one_a_frame()
    {
        using var battle = new BattleScene { StartCountdown = 3f }.Start();
        battle.Hud.btnStartGame.OnClick.Invoke();

        // Half of the 3 s goes in one frame, so two ticks are due, at the start and one second in.
        // One sounds now and the other on the next frame, although just 1/60 s more has passed.
        battle.Step(1, 1.5f);
        Assert.Equal((1, "2"), (battle.Sounds.Count("Countdown"), battle.Hud.txtStartRoundTimer.Text));
        battle.Step();
        Assert.Equal((2, "1"), (battle.Sounds.Count("Countdown"), battle.Hud.txtStartRoundTimer.Text));
        battle.Step();
        // The third tick is due with 1 s left, and about 1.47 s still remain.
        Assert.Equal(2, battle.Sounds.Count("Countdown"));
    }

    [Fact]
    public void The_last_kill_ends_the_round_for_listeners_that_still_see_it_then_prepares_the_next()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2, RoundEnemyParameter = 2 }.Start();
        battle.Save.Data.Coin = 5;
        (int round, int remain, int coins, int saved, bool preparing)? seen = null;
        // Captures the state at the moment of the post; null means the event has not come, which
        // is checked after the first kill.
        EventDispatcherExtension.RegisterListener(EventID.FinishRound, _ =>
            seen = (battle.RoundState.Round, battle.Controller.GetEnemyRemain, battle.Controller.GetRoundCoin, battle.Save.Data.Coin, Timer("PrepareTimer").IsCountdown()));
        battle.StartAndUnlock();
        var enemies = battle.ShownEnemies();
        Assert.Equal(2, enemies.Count);

        enemies[0].Hit(100);
        Assert.Null(seen);
        Assert.Equal((1, 5, 1), (battle.Controller.GetEnemyRemain, battle.Save.Data.Coin, battle.Save.Data.Score)); // no coins before the win
        enemies[1].Hit(100);

        // Listeners still see round 4 with no enemy left; the 2 × 30 coins are already added to
        // the saved 5, and the prepare timer has not begun.
        Assert.Equal((4, 0, 60, 65, false), seen);
        // By the time Hit returns the round has advanced without a frame being stepped. Round 5
        // with a parameter of 2 gives 5 / 2 = 2 enemies.
        Assert.Equal((5, 2, 2), (battle.RoundState.Round, battle.RoundState.RoundEnemy, battle.Controller.GetEnemyRemain));
        Assert.True(Timer("PrepareTimer").IsCountdown());
        Assert.Equal((2, "Score: 2"), (battle.Save.Data.Score, battle.Hud.txtScore.Text));
        Assert.Equal("Round: 4", battle.Hud.txtRound.Text); // the screen shows the new number on Next Round
        Assert.Equal(2, battle.Sounds.Count("GetScore"));
    }

    [Fact]
    public void A_lost_round_keeps_its_kills_but_never_credits_its_coins()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2 }.Start();
        battle.StartAndUnlock();
        battle.ShownEnemies()[0].Hit(100);

        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);

        Assert.Empty(battle.ShownEnemies());
        Assert.Equal((1, 0), (battle.Save.Data.Score, battle.Save.Data.Coin));
        Assert.Equal(30, battle.Controller.GetRoundCoin);
    }

    [Fact]
    public void Prepare_timer_posts_the_advanced_round_when_it_runs_out_while_it_still_counts()
    {
        using var battle = new BattleScene { PrepareTime = 1f }.Start();
        var posts = new List<(short round, byte count, bool counting)>();
        EventDispatcherExtension.RegisterListener(EventID.PrepareSpawnEnemy, info =>
            posts.Add((((PrepareSpawnInfo)info!).Round, ((PrepareSpawnInfo)info!).RoundEnemy, Timer("PrepareTimer").IsCountdown())));
        battle.StartAndUnlock();
        battle.KillAll();

        battle.Step(59);
        Assert.Empty(posts);
        // Sixty frames may add up to slightly less than one second, so one frame more makes sure
        // the timer has run out.
        battle.Step(2);
        // The spawner and the returning enemies hear the post before the countdown is switched off.
        Assert.Equal([((short)2, (byte)1, true)], posts);
        Assert.False(Timer("PrepareTimer").IsCountdown());
        Assert.Single(battle.Spawner.SpawnPositions);
    }

    [Fact]
    public void Retry_needs_a_ready_reward_and_attaches_once_however_often_it_is_pressed()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2 }.Start();
        var starts = 0;
        EventDispatcherExtension.RegisterListener(EventID.StartRound, _ => starts++);
        battle.StartAndUnlock();
        battle.ShownEnemies()[0].Hit(100);
        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        battle.Step(120);
        Assert.True(battle.Hud.ResultUI.Enabled);
        // Drops the start of the round just lost, so that the count covers the retry alone.
        starts = 0;

        battle.Hud.btnRetry.OnClick.Invoke();
        Assert.Equal((0, 0, 0), (battle.Ads.RewardShown, battle.Ads.Subscribers, starts));
        Assert.Equal(2, battle.Controller.GetEnemyRemain); // the count is restored even so

        battle.Ads.RewardReady = true;
        battle.Hud.btnRetry.OnClick.Invoke();
        battle.Hud.btnRetry.OnClick.Invoke();
        // Both presses show an advert, but the handler is attached once, so one payout starts one
        // round.
        Assert.Equal((2, 1, 0), (battle.Ads.RewardShown, battle.Ads.Subscribers, starts));

        battle.Ads.PayOut();
        Assert.Equal((0, 1), (battle.Ads.Subscribers, starts));
        Assert.True(Timer("RoundTimer").IsCountdown());
        Assert.False(battle.Hud.ResultUI.Enabled);
        Assert.Equal(0, battle.Controller.GetRoundCoin);
        Assert.Equal("Round: 4", battle.Hud.txtRound.Text);
        Assert.Equal(2, battle.ShownEnemies().Count); // the same cells again

        // The first payout detached the handler, so a second one starts nothing.
        battle.Ads.PayOut();
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// A kill adds 1 to the score and an amount equal to enemyHP to the coins, and the sums stop at
    /// int.MaxValue. In the second case two kills at 30 take the score from MaxValue - 1 to
    /// MaxValue and the coins from 5 to 65.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 0, 30, 1, int.MaxValue, 30, 30)]          // the score at its top
    [InlineData(int.MaxValue - 1, 5, 30, 2, int.MaxValue, 65, 60)]
    [InlineData(41, int.MaxValue - 10, 30, 1, 42, int.MaxValue, 30)]    // the coins near their top
    [InlineData(0, 0, int.MaxValue, 2, 2, int.MaxValue, int.MaxValue)]  // the round's own coins
    public void A_won_rounds_credits_stop_at_the_top_of_each_count(int score, int coins, int enemyHP, byte enemies,
        int scoreAfter, int coinsAfter, int roundCoins)
    {
        using var battle = new BattleScene { EnemyBaseHP = enemyHP, EnemyHP = enemyHP, RoundEnemy = enemies };
        (battle.Save.Data.Score, battle.Save.Data.Coin) = (score, coins);
        battle.Start();
        battle.StartAndUnlock();
        Assert.Equal(enemies, battle.ShownEnemies().Count);

        // The largest possible hit, so that even an enemy with int.MaxValue HP dies at once.
        foreach (var enemy in battle.ShownEnemies()) enemy.Hit(int.MaxValue);

        Assert.Equal((scoreAfter, coinsAfter), (battle.Save.Data.Score, battle.Save.Data.Coin));
        Assert.Equal(roundCoins, battle.Controller.GetRoundCoin);
        Assert.Equal("Score: " + scoreAfter, battle.Hud.txtScore.Text);
        battle.Step(120);
        Assert.Equal("+" + roundCoins, battle.Hud.txtRoundCoinClaim.Text);
    }

    [Fact]
    public void The_back_key_quits_and_the_battle_saves_once()
    {
        using var battle = new BattleScene().Start();
        battle.StartAndUnlock();
        battle.KillAll();

        battle.Devices.Press(Key.Escape);
        // Further frames after the key press would expose a second save.
        battle.Step(3);

        Assert.True(battle.Runtime.HasQuit);
        Assert.Equal(1, battle.Save.SaveCount);
        Assert.Equal((1, 30), (battle.Save.Data.Score, battle.Save.Data.Coin));
    }

    [Fact]
    public void A_retry_still_waiting_for_its_reward_lets_go_of_the_advert_service_when_the_stage_goes()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2 }.Start();
        battle.StartAndUnlock();
        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        battle.Ads.RewardReady = true;
        // Leaves the retry attached and unpaid, the state in which the stage is then unloaded.
        battle.Hud.btnRetry.OnClick.Invoke();
        Assert.Equal(1, battle.Ads.Subscribers);

        Application.LoadScene(BattleScene.LobbyIndex);
        battle.Step();

        Assert.Equal(0, battle.Ads.Subscribers);
        battle.Ads.PayOut(); // a late reward reaches nothing of the old stage
    }
}
