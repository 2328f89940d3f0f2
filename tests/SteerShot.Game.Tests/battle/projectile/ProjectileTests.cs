/*
 * Plays battles frame by frame to pin down how the shot moves, steers, gains speed and reacts to
 * enemies, walls and other colliders. Most tests configure a BattleScene, pass it through Fired to
 * start it, unlock the controls and launch the shot, then step until the shot's position or state
 * shows the event under test. The speed ramp test instead ticks the movement system by hand in an
 * empty host.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Physics;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class ProjectileTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Calls Start itself, so the scene passed in must be configured but not yet started. The same
    /// instance comes back, so disposing it stays with the caller.
    /// </summary>
    private static BattleScene Fired(BattleScene battle)
    {
        battle.Start();
        battle.StartAndUnlock();
        battle.PressFire();
        return battle;
    }

    [Fact]
    public void A_shot_flies_straight_along_its_facing_at_its_speed_while_no_stick_is_given()
    {
        using var battle = new BattleScene { Velocity = 6f }.Start();
        battle.StartAndUnlock();
        battle.Devices.SetMouseButton(MouseButton.Right, true);
        battle.Step(); // shown and placed, then its first move
        var start = battle.ProjectileObject.Transform.Position;

        battle.Step(30);

        var moved = battle.ProjectileObject.Transform.Position - start;
        Assert.Equal(0f, moved.X, 4);
        Assert.Equal(0f, moved.Y, 4);
        // 6 units a second over 30 frames of 1/60 s is 3 units, which also shows that no ramp is
        // at work under the scene's default settings.
        Assert.Equal(6f * 30 * Frame, moved.Z, 3);
    }

    [Fact]
    public void Steering_is_absolute_and_a_turn_shows_only_in_the_next_move()
    {
        using var battle = Fired(new BattleScene { Velocity = 3f, PlayerPosition = new Vector3(0f, 0f, 12f) });
        var shot = battle.ProjectileObject.Transform;
        battle.Devices.Press(Key.S);
        var before = shot.Position;
        battle.Step();
        var firstMove = shot.Position - before;
        Assert.Equal(0f, firstMove.X, 5); // this frame's move used the heading it began with
        // The heading has already changed within the same step, so the turn is applied after the
        // move.
        Assert.True(shot.EulerAngles.Y > 0f);

        battle.StepUntil(() => MathF.Abs(shot.EulerAngles.Y - 180f) < 0.5f, maxFrames: 120);
        battle.Devices.Release(Key.S);
        var heading = shot.EulerAngles.Y;
        battle.Step(5);

        Assert.Equal(heading, shot.EulerAngles.Y, 3); // the released stick delivers (0, 0): straight on
    }

    /// <summary>
    /// With half a second per tick, 9.5 + 2 × 0.5 gives 10.5, which is over the top of 10 and is
    /// neither clamped back nor raised again. At exactly 10 the speed is no longer below the top,
    /// so nothing is added.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 10f, 2f, 10.5f)] // the last step may pass the top, and there it stays
    [InlineData(12f, 10f, 2f, 12f)]    // at or above the top from the start: constant
    [InlineData(10f, 10f, 2f, 10f)]
    public void The_speed_ramps_only_while_below_its_top(float velocity, float max, float addition, float after)
    {
        using var host = GameHosts.Empty();
        var comp = new ProjectileMovementComponent { Velocity = velocity, MaxVelocity = max, AdditionVelocity = addition, State = SystemState.Block };
        var system = new ProjectileMovementSystem(new SceneObject("Shot").AddComponent<Projectile>(), comp);
        // Gives the engine clock a frame of half a second, which both manual ticks below then use.
        host.Step(0.5f);

        system.Tick();
        Assert.Equal(after, comp.Velocity);
        system.Tick();
        Assert.Equal(after, comp.Velocity);
    }

    [Fact]
    public void An_enemy_is_hit_once_per_contact_and_the_shot_flies_through_unchanged()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2, EnemyBaseHP = 100, Damage = 30, Velocity = 6f };
        Fired(battle);
        var enemy = battle.ShownEnemies()[0];
        enemy.Transform.Position = new Vector3(0f, 0f, 5f);
        var shot = battle.ProjectileObject.Transform;

        battle.StepUntil(() => shot.Position.Z > 7f);
        // 100 - 30 = 70 means one hit. The shot covers 0.1 units a frame, so damage dealt on every
        // frame of overlap would leave far less.
        Assert.Equal(70, enemy.statComp.HP);
        Assert.True(battle.ProjectileObject.ActiveSelf);
        Assert.Equal(6f, battle.Projectile.projectileComp.Velocity);
        Assert.Equal(0f, shot.EulerAngles.Y, 4);

        enemy.Transform.Position = new Vector3(0f, 0f, shot.Position.Z + 2f); // ahead of it again: a new contact
        battle.StepUntil(() => shot.Position.Z > enemy.Transform.Position.Z + 1f);
        Assert.Equal(40, enemy.statComp.HP);
    }

    [Fact]
    public void One_shot_pierces_two_enemies_in_its_path_hitting_each_once()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2, EnemyBaseHP = 100, Damage = 30, Velocity = 6f };
        Fired(battle);
        var enemies = battle.ShownEnemies();
        Assert.Equal(2, enemies.Count);
        enemies[0].Transform.Position = new Vector3(0f, 0f, 5.5f);
        enemies[1].Transform.Position = new Vector3(0f, 0f, 8f);
        var shot = battle.ProjectileObject.Transform;

        battle.StepUntil(() => shot.Position.Z > 9.5f);
        // 70 for both shows that the first enemy did not use up the shot and that neither was hit
        // twice.
        Assert.Equal([70, 70], enemies.Select(e => e.statComp.HP));
        Assert.True(battle.ProjectileObject.ActiveSelf);
    }

    [Fact]
    public void A_wall_while_enemies_remain_stops_resets_and_hides_the_shot_before_the_loss_is_posted()
    {
        using var battle = new BattleScene { Round = 6, RoundEnemy = 3, Velocity = 20f, BaseVelocity = 4f, AdditionVelocity = 10f };
        // Stays null until the listener runs, and Assert.False rejects null, so the final check
        // also fails if the loss is never posted.
        bool? shownAtLoss = null;
        Fired(battle);
        EventDispatcherExtension.RegisterListener(EventID.ProjectileFail, _ => shownAtLoss = battle.ProjectileObject.ActiveSelf);
        Assert.Equal(3, battle.Controller.GetEnemyRemain);

        battle.StepUntil(() => !battle.ProjectileObject.ActiveSelf, maxFrames: 300);

        Assert.False(shownAtLoss);
        // The speed falls back to the base of 4, not to the 20 it was launched with, so a later
        // flight starts slow.
        Assert.Equal((SystemState.Block, 4f), (battle.Projectile.projectileComp.State, battle.Projectile.projectileComp.Velocity));
        Assert.Empty(battle.ShownEnemies());
        Assert.True(battle.Projectile.InputCallbackSystem!.GetAxis == Vector2.Zero);
    }

    [Fact]
    public void A_wall_with_no_enemy_left_blocks_the_shot_where_it_stands_and_posts_nothing()
    {
        // A top of 100 leaves the ramp room to run: at 10 units per second squared, the ten frames
        // after the stop add about 1.67, which the speed check below relies on.
        using var battle = new BattleScene { RoundEnemy = 0, Velocity = 20f, MaxVelocity = 100f, AdditionVelocity = 10f };
        var losses = 0;
        Fired(battle);
        EventDispatcherExtension.RegisterListener(EventID.ProjectileFail, _ => losses++);

        battle.StepUntil(() => battle.Projectile.projectileComp.State == SystemState.Block, maxFrames: 300);
        var stopped = battle.ProjectileObject.Transform.Position;
        var speed = battle.Projectile.projectileComp.Velocity;
        battle.Step(10);

        Assert.True(battle.ProjectileObject.ActiveSelf);
        Assert.Equal(stopped, battle.ProjectileObject.Transform.Position);
        Assert.True(battle.Projectile.projectileComp.Velocity > speed); // the ramp goes on while it stands
        Assert.Equal(0, losses);
    }

    [Theory]
    [InlineData(31, true)]  // the sign bit never counts, even when set
    [InlineData(3, false)]  // a layer outside the mask
    public void Contacts_outside_the_hit_layers_are_passed_through(int layer, bool inMask)
    {
        // Layer 31 gives 1 << 31, the sign bit of the int mask, so the crate's bit is set and must
        // still be ignored. For layer 3 the mask stays as it was.
        var mask = GameLayers.ProjectileHitMask | (inMask ? 1 << layer : 0);
        using var battle = new BattleScene { HitLayer = mask, Velocity = 6f };
        Fired(battle);
        var crate = new SceneObject("Crate") { Layer = layer };
        crate.Transform.Position = new Vector3(0f, 1f, 4f);
        crate.AddComponent<BoxCollider>();
        var shot = battle.ProjectileObject.Transform;

        // One unit past the crate's centre: had it counted as a wall, the shot would be blocked or
        // hidden before getting here.
        battle.StepUntil(() => shot.Position.Z > 5f);

        Assert.True(battle.ProjectileObject.ActiveSelf);
        Assert.Equal(SystemState.Active, battle.Projectile.projectileComp.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flight_after_a_won_or_lost_round_starts_moving_at_the_base_speed(bool won)
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 2, Velocity = 20f, BaseVelocity = 4f, AdditionVelocity = 10f };
        Fired(battle);
        if (won)
        {
            battle.KillAll(); // while the first shot is still flying at its template speed
            Assert.False(battle.ProjectileObject.ActiveSelf);
            battle.StepUntil(() => battle.Hud.ResultUI.Enabled);
            battle.Hud.btnNextRound.OnClick.Invoke();
        }
        else
        {
            battle.StepUntil(() => !battle.ProjectileObject.ActiveSelf, maxFrames: 300);
            // Must be set before the press, since a retry without a ready reward does not attach
            // to the advert service.
            battle.Ads.RewardReady = true;
            battle.Step(100);
            battle.Hud.btnRetry.OnClick.Invoke();
            battle.Ads.PayOut();
        }
        battle.StepUntil(() => battle.Player.InputCallbackSystem!.IsCanControl);

        battle.Devices.SetMouseButton(MouseButton.Right, true);
        battle.Step();

        Assert.True(battle.ProjectileObject.ActiveSelf);
        Assert.Equal(SystemState.Active, battle.Projectile.projectileComp.State);
        // One frame of ramp on the base speed: 4 + 10 / 60 ≈ 4.167. A flight begun at the template
        // speed would show 20 or more.
        Assert.Equal(4f + 10f * Frame, battle.Projectile.projectileComp.Velocity, 4);
    }
}
