/*
 * Plays rounds of stage one from the start button to their outcome, using StageRig's simulated
 * mouse, stick and keyboard. A test picks a seed for a known lone enemy, lets the doors open,
 * clicks start, waits for control to unlock, then aims and fires. Event watchers, the sound log
 * and the save data show what each step caused. The order matters: input is ignored until the
 * countdown ends, and a watcher records only what is posted after it is registered.
 */
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Input;

namespace SteerShot.Game.Tests;

/// <summary>Whole rounds of stage one, played through the real scenes, buttons and controls.</summary>
public class StageRoundTests
{
    // With these seeds round one places a lone archer (seed 3) or a lone warrior (seed 9) in the open.
    private const int ArcherSeed = 3;
    /// <summary>
    /// The tests assert the enemy's name, so a change in how the game uses up random draws shows
    /// there and calls for new seeds.
    /// </summary>
    private const int WarriorSeed = 9;

    [Fact]
    public void A_round_is_won_from_the_countdown_to_the_next_rounds_start()
    {
        using var rig = new StageRig(seed: ArcherSeed);
        var save = rig.Controller.GetRoundComponent;
        var finishedIn = rig.Watch(EventID.FinishRound);
        rig.Host.RunFor(1.5f);
        // Registered after the opening 1.5 seconds, so the preparation of round one is not in the
        // list and round two is its sole entry later.
        var prepared = rig.Watch(EventID.PrepareSpawnEnemy);

        rig.Click(rig.Hud.btnStartGame);
        var enemy = Assert.Single(rig.ShownEnemies());
        Assert.Equal("Archer", enemy.Name);
        Assert.False(rig.Hud.btnStartGame.SceneObject.ActiveSelf);

        // The countdown: one tick a second with the label reading 3, 2, 1; its first tick sounds
        // in the very frame of the click. Control stays locked, so a fire press now does nothing.
        var ticks = new List<string>();
        var heard = 0;
        // Records the label whenever the count of ticks has risen since the last call. It has to
        // run after every step, because two ticks between calls would leave one entry.
        void Note()
        {
            if (rig.Sounds.Count("Countdown") > heard) ticks.Add(rig.Hud.txtStartRoundTimer.Text);
            heard = rig.Sounds.Count("Countdown");
        }
        Note();
        var animator = rig.Player.GetComponent<Animator>()!;
        // A press while control is locked. The checks after the loop show the bow still in its
        // ready state and no projectile in flight.
        rig.Host.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Host.Step();
        Note();
        rig.Host.Devices.SetMouseButton(MouseButton.Right, false);
        while (!rig.Player.InputCallbackSystem!.IsCanControl)
        {
            rig.Host.Step();
            Note();
            // Bounds the loop by simulated time, so a lock that does not open fails the test
            // instead of hanging it.
            Assert.True(rig.Runtime.Time.Elapsed < 12, "control never unlocked");
        }
        Assert.Equal(["3", "2", "1"], ticks);
        Assert.False(rig.Hud.txtStartRoundTimer.Enabled);
        Assert.Equal(GameAnimators.Maintain, animator.CurrentStateName);
        Assert.False(rig.Projectile.SceneObject.ActiveSelf);

        rig.AimAt(enemy.Transform.Position);
        // Read before the shot, because the kill pays out the enemy's base health in coins.
        var coinsBefore = SaveOf(rig).Coin;
        rig.Fire();
        Assert.Equal(1, rig.Sounds.Count("Shoot.BaseArrow"));
        Assert.True(rig.Projectile.SceneObject.ActiveSelf);
        // A round gives one shot, so firing locks control again until the next countdown ends.
        Assert.False(rig.Player.InputCallbackSystem!.IsCanControl);

        rig.Host.StepUntil(() => !rig.Projectile.SceneObject.ActiveSelf, maxFrames: 600);
        Assert.Equal(0, enemy.statComp.HP);
        Assert.Equal([1], finishedIn);
        Assert.Equal(1, save.Score);
        Assert.Equal(coinsBefore + EnemyKind.Archer.BaseHP, SaveOf(rig).Coin);
        Assert.Equal(1, rig.Sounds.Count("GetScore"));
        Assert.Equal("Score: 1", rig.Hud.txtScore.Text);

        // The next round's cells are drawn before its button can be pressed.
        rig.Host.StepUntil(() => rig.Hud.ResultUI.Enabled, maxFrames: 600);
        Assert.Equal([2], prepared);
        Assert.True(rig.Hud.txtWinResultTitle.Enabled);
        Assert.Equal("+" + EnemyKind.Archer.BaseHP, rig.Hud.txtRoundCoinClaim.Text);
        Assert.False(rig.Hud.btnRetry.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Sounds.Count("Win"));
        // A copy taken before the click, so the enemies of round two are compared with the cells
        // as they were while the popup was up.
        var cells = rig.Spawner.SpawnPositions.ToList();

        rig.Click(rig.Hud.btnNextRound);
        Assert.False(rig.Hud.ResultUI.Enabled);
        Assert.Equal("Round: 2", rig.Hud.txtRound.Text);
        Assert.Equal(cells, rig.ShownEnemies().Select(e => e.Transform.Position));

        // Round two counts down afresh and hands the one shot back once the bow is ready again.
        rig.Host.StepUntil(() => rig.Player.InputCallbackSystem!.IsCanControl, maxFrames: 600);
        // Three ticks from each of the two rounds.
        Assert.Equal(6, rig.Sounds.Count("Countdown"));
        Assert.Equal(GameAnimators.Maintain, animator.CurrentStateName);
    }

    [Fact]
    public void A_round_lost_on_a_wall_is_retried_on_the_same_cells_after_the_advert()
    {
        using var rig = new StageRig(seed: WarriorSeed);
        var failed = rig.Watch(EventID.ProjectileFail);
        rig.Host.RunFor(1.5f);
        rig.Click(rig.Hud.btnStartGame);
        var warrior = Assert.Single(rig.ShownEnemies());
        Assert.Equal("Warrior", warrior.Name);
        rig.Host.StepUntil(() => rig.Player.InputCallbackSystem!.IsCanControl);

        // Through the warrior once: one contact, one hit; then on into the front wall.
        rig.AimAt(warrior.Transform.Position);
        rig.Fire();
        // Stops at the first loss of health. The exact difference below then proves that passing
        // through the warrior counted as one hit.
        rig.Host.StepUntil(() => warrior.statComp.HP < warrior.statComp.BaseHP, maxFrames: 600);
        Assert.Equal(EnemyKind.Warrior.BaseHP - ProjectileLook.Of(ProjectileType.BaseArrow).Damage, warrior.statComp.HP);
        rig.Host.StepUntil(() => failed.Count > 0, maxFrames: 600);
        Assert.False(rig.Projectile.SceneObject.ActiveSelf);
        Assert.Empty(rig.ShownEnemies());
        // Losing the round hides the warrior and restores its health, ready for the retry.
        Assert.Equal(warrior.statComp.BaseHP, warrior.statComp.HP);

        rig.Host.StepUntil(() => rig.Hud.ResultUI.Enabled, maxFrames: 600);
        Assert.True(rig.Hud.txtLoseResultTitle.Enabled);
        Assert.Equal("+0", rig.Hud.txtRoundCoinClaim.Text);
        Assert.False(rig.Hud.btnNextRound.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Sounds.Count("Lose"));

        var cells = rig.Spawner.SpawnPositions.ToList();
        rig.Click(rig.Hud.btnRetry);
        // Taken after Click has stepped its frames, so the measured wait can come out a little
        // short; the 0.1 second margin below allows for that.
        var askedAt = rig.Runtime.Time.Elapsed;
        rig.Host.StepUntil(() => !rig.Hud.ResultUI.Enabled, maxFrames: 60 * 10);
        // The retry waited for the simulated rewarded video to be watched to its end.
        Assert.InRange(rig.Runtime.Time.Elapsed - askedAt, new SimulatedAdvertSdk().RewardedWatchSeconds - 0.1, 10);
        Assert.Equal(cells, rig.ShownEnemies().Select(e => e.Transform.Position));
        Assert.Equal("Round: 1", rig.Hud.txtRound.Text);
        // The one hit on the warrior earned nothing: coins come with a won round.
        Assert.Equal(0, SaveOf(rig).Coin);
    }

    [Fact]
    public void A_shot_into_the_side_wall_loses_the_round()
    {
        using var rig = new StageRig(seed: ArcherSeed);
        var failed = rig.Watch(EventID.ProjectileFail);
        rig.Host.RunFor(1.5f);
        rig.Click(rig.Hud.btnStartGame);
        rig.Host.StepUntil(() => rig.Player.InputCallbackSystem!.IsCanControl);
        // A point one unit toward negative X gives a heading of atan2(-1, 0), which is -90
        // degrees.
        rig.AimAt(rig.Player.Transform.Position - Vector3.UnitX);
        rig.Fire();
        rig.Host.StepUntil(() => failed.Count > 0, maxFrames: 600);
        Assert.Equal(-90, RigAngle(rig.Player.Transform.EulerAngles.Y), 1);
        Assert.Empty(rig.ShownEnemies());
    }

    [Fact]
    public void Quitting_in_a_battle_saves_once()
    {
        using var rig = new StageRig(seed: ArcherSeed, countSaves: true);
        // The cast holds because countSaves installs the counting save system; with the default
        // installer it is not promised.
        var saves = (CountingSaveSystem)SaveService(rig);
        rig.Host.RunFor(1.5f);
        rig.Host.Devices.Press(Key.Escape);
        rig.Host.Step();
        Assert.True(rig.Runtime.HasQuit);
        Assert.Equal(1, saves.Saves);
        Assert.True(File.Exists(saves.FilePath));
    }

    /// <summary>
    /// Brings a yaw from the range 0 to 360 into -180 to 180, so 270 reads as -90.
    /// </summary>
    private static float RigAngle(float yaw) => yaw > 180 ? yaw - 360 : yaw;

    private static PlayerSaveData SaveOf(StageRig rig) => SaveService(rig).GetCacheData();

    /// <summary>
    /// Reads a private field by its name, so renaming it in GameController compiles but breaks the
    /// tests that ask for the save.
    /// </summary>
    private static ISaveSystem SaveService(StageRig rig) =>
        (ISaveSystem)typeof(GameController).GetField("_SaveSystem", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(rig.Controller)!;
}
