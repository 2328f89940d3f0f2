/*
 * Checks an enemy's life in a running BattleScene: hits, death and its payment, the return to the
 * pool, the next life, and the bar that follows it on screen. Most tests start through InPlay,
 * strike enemies directly with Hit, and step a frame where the animator or the bar has to catch
 * up. Two amounts of hit points matter throughout: EnemyHP sets what pooled copies have in their
 * first life, while EnemyBaseHP is the full amount that a kill pays and a reset restores.
 */
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class EnemyTests
{
    /// <summary>
    /// The bar hangs under a HUD object of its own, not under the enemy, so it is reached through
    /// HUDSystem, which must exist by the time this is called.
    /// </summary>
    private static (Label label, Slider bar, SceneObject barObject) Bar(Enemy enemy)
    {
        var hud = enemy.HUDSystem!;
        var elements = hud.HUDObject.GetComponent<EnemyUIElements>()!;
        return (elements.txtHP, elements.sldHPBar, hud.HUDObject);
    }

    private static Animator AnimatorOf(Enemy enemy) => enemy.GetComponent<Animator>()!;

    /// <summary>
    /// Starts a round with the given number of enemies and steps one frame, after which they stand
    /// in the arena. The lost-round test needs them all to come from the Archer queue, so changing
    /// the round or the tier divisor here can upset its counts.
    /// </summary>
    private static BattleScene InPlay(int enemies = 1, int baseHP = 30, int hp = 30)
    {
        var battle = new BattleScene { Round = 4, RoundEnemy = (byte)enemies, EnemyBaseHP = baseHP, EnemyHP = hp, LevelTwoCalcRatio = 1000f }.Start();
        battle.Hud.btnStartGame.OnClick.Invoke();
        battle.Step();
        return battle;
    }

    [Fact]
    public void Hits_take_hit_points_until_the_enemy_dies_paying_its_full_hit_points_once()
    {
        // With two enemies, one death leaves the other standing, so the remaining count goes to 1
        // and the round is not yet won.
        using var battle = InPlay(enemies: 2);
        var enemy = battle.ShownEnemies()[0];
        var (label, bar, _) = Bar(enemy);
        Assert.Equal(("30", 30f, 30f), (label.Text, bar.Value, bar.MaxValue));

        enemy.Hit(12);
        battle.Step();
        Assert.Equal((18, "18", 18f, 30f), (enemy.statComp.HP, label.Text, bar.Value, bar.MaxValue));
        Assert.Equal(GameAnimators.GetHit, AnimatorOf(enemy).CurrentStateName);
        Assert.True(enemy.vfxComp.GetHitVfx!.IsPlaying);

        // Label and hit points change within Hit itself, 18 - 12 = 6, so no frame is needed before
        // reading them.
        enemy.Hit(12);
        Assert.Equal((6, "6"), (enemy.statComp.HP, label.Text));
        // 6 - 12 would be -6; hit points, label and bar stop at 0.
        enemy.Hit(12);
        battle.Step();
        Assert.Equal((0, "0", 0f), (enemy.statComp.HP, label.Text, bar.Value));
        Assert.True(AnimatorOf(enemy).GetBool(GameAnimators.Die));
        Assert.Equal(GameAnimators.Die, AnimatorOf(enemy).CurrentStateName);
        Assert.Equal((30, 1, 1), (battle.Controller.GetRoundCoin, battle.Controller.GetEnemyRemain, battle.Save.Data.Score));

        enemy.Hit(12); // already dead: nothing at all
        Assert.Equal((0, "0", 30, 1, 1), (enemy.statComp.HP, label.Text, battle.Controller.GetRoundCoin, battle.Controller.GetEnemyRemain, battle.Save.Data.Score));
        Assert.True(enemy.SceneObject.ActiveSelf); // the dead stay where they fell
    }

    [Theory]
    [InlineData(0, 20, false)]  // no damage still plays the effect and rewrites the bar
    [InlineData(20, 0, true)]   // exactly the remaining hit points kill
    [InlineData(500, 0, true)]  // overkill pays the same
    public void Damage_against_the_remaining_hit_points(int damage, int hpAfter, bool dies)
    {
        // First-life and full hit points differ on purpose: a kill after 20 points of damage must
        // still pay 30.
        using var battle = InPlay(enemies: 2, baseHP: 30, hp: 20);
        var enemy = battle.ShownEnemies()[0];
        var (label, _, _) = Bar(enemy);
        // A text that Hit would not produce shows that the label is rewritten even when damage is
        // 0.
        label.Text = "stale";

        enemy.Hit(damage);

        Assert.Equal((hpAfter, hpAfter.ToString()), (enemy.statComp.HP, label.Text));
        Assert.True(enemy.vfxComp.GetHitVfx!.IsPlaying);
        Assert.Equal(dies, AnimatorOf(enemy).GetBool(GameAnimators.Die));
        Assert.Equal(dies ? 30 : 0, battle.Controller.GetRoundCoin);
    }

    [Fact]
    public void A_lost_round_sends_dead_and_living_enemies_back_once_and_pooled_ones_only_reset()
    {
        using var battle = InPlay(enemies: 3);
        var enemies = battle.ShownEnemies();
        enemies[0].Hit(100);
        enemies[1].Hit(5);
        // Counted while the three enemies are out, so their return must make it exactly three
        // more.
        var queued = battle.Pool.PoolDictionary["Archer"].Count;

        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        EventDispatcherExtension.PostEvent(EventID.ProjectileFail); // already pooled: nothing is queued twice

        Assert.Empty(battle.ShownEnemies());
        Assert.Equal(queued + 3, battle.Pool.PoolDictionary["Archer"].Count);
        var queue = battle.Pool.PoolDictionary["Archer"];
        // The total alone could hide one copy queued twice and another missing, so each enemy is
        // looked up in the queue by itself.
        Assert.All(enemies, e => Assert.Single(queue, q => q == e.SceneObject));
        Assert.All(enemies, e =>
        {
            // One enemy was dead and one stood at 25, yet all must read 30 again, with their bars
            // hidden.
            Assert.Equal(30, e.statComp.HP);
            var (label, bar, barObject) = Bar(e);
            Assert.Equal(("30", 30f, false), (label.Text, bar.Value, barObject.ActiveSelf));
        });
    }

    [Fact]
    public void An_enemy_taken_again_stands_alive_at_full_hit_points_with_its_bar_shown()
    {
        // A first life of 20 against a full 30 tells a copy that was reset from one that was never
        // used. Asking for as many enemies as PoolSize empties the Archer queue.
        using var battle = new BattleScene { Round = 4, RoundEnemy = StageScene.PoolSize, EnemyBaseHP = 30, EnemyHP = 20, LevelTwoCalcRatio = 1000f }.Start();
        battle.Hud.btnStartGame.OnClick.Invoke();
        battle.Step();
        var first = battle.ShownEnemies();
        Assert.All(first, e => Assert.Equal(20, e.statComp.HP)); // the first life uses the authored hit points
        Assert.Empty(battle.Pool.PoolDictionary["Archer"]); // every archer copy is out, so the next ones come back from the field
        battle.KillAll();
        // PrepareTime is 1 second, or 60 frames of 1/60; the extra frame carries the wait past its
        // end.
        battle.Step(61); // the next round is prepared: the dead go back

        battle.Hud.btnNextRound.OnClick.Invoke();
        battle.Step();

        var again = battle.ShownEnemies();
        Assert.NotEmpty(again);
        Assert.All(again, e =>
        {
            Assert.Contains(e, first);
            Assert.Equal(30, e.statComp.HP);
            Assert.False(AnimatorOf(e).GetBool(GameAnimators.Die));
            Assert.Equal(GameAnimators.Idle, AnimatorOf(e).CurrentStateName);
            var (label, bar, barObject) = Bar(e);
            Assert.Equal(("30", 30f, 30f, true), (label.Text, bar.Value, bar.MaxValue, barObject.ActiveSelf));
        });
    }

    [Fact]
    public void The_bar_follows_its_enemy_at_the_screen_point_above_it_under_the_bar_layer()
    {
        using var battle = InPlay();
        var enemy = battle.ShownEnemies()[0];
        var (_, bar, barObject) = Bar(enemy);
        Assert.Same(EnemyParentHUD.Instance!.Transform, barObject.Transform.Parent);

        // The enemy is moved first, so a bar placed once at spawn and left there would miss the
        // expected point.
        enemy.Transform.Position += new Vector3(0.5f, 0f, 0.25f);
        battle.Step();

        var expected = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position + enemy.hudComp.HPPositionOffset);
        Assert.Equal(expected.X, bar.Transform.Position.X, 2);
        Assert.Equal(expected.Y, bar.Transform.Position.Y, 2);
        Assert.Equal(expected.Z, bar.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_billboard_looks_the_way_the_camera_looks()
    {
        using var battle = new BattleScene().Start();
        var sign = new SceneObject("Sign").AddComponent<CameraBillboard>();
        battle.Step(2);

        var forward = sign.Transform.Forward;
        // The sign's forward is compared with the camera's own forward, not with the direction
        // from the sign to the camera; the two differ for a sign away from the middle of the view.
        var cameraForward = Camera.Main!.Forward;
        Assert.Equal(cameraForward.X, forward.X, 4);
        Assert.Equal(cameraForward.Y, forward.Y, 4);
        Assert.Equal(cameraForward.Z, forward.Z, 4);
    }
}
