/*
 * Drives the character with simulated keys, mouse and gamepad in a BattleScene and checks when it
 * may turn and fire. Control stays locked through the start countdown and the draw animation,
 * opens for one shot, locks again when that shot leaves, and opens anew in the next round. Device
 * changes take effect when a frame is stepped, so the order of presses and steps decides which
 * values arrive before a lock. The recorded sounds serve as the count of shots fired.
 */
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Game.Tests;

public class PlayerTests
{
    private static readonly string ArrowShot = GameSounds.ShotClip(ProjectileType.BaseArrow).Name;

    private static float Heading(Transform t) => t.EulerAngles.Y;

    [Fact]
    public void Fire_and_stick_do_nothing_before_the_first_countdown_has_run_out()
    {
        using var battle = new BattleScene().Start();
        battle.Devices.Press(Key.D);
        battle.PressFire();
        battle.Hud.btnStartGame.OnClick.Invoke();
        // 60 frames are 1 second of the default 3 second countdown, so this second press also
        // falls in the locked time.
        battle.Step(60); // into the countdown
        battle.PressFire();

        Assert.False(battle.ProjectileObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, battle.Player.InputCallbackSystem!.GetAxis);
        Assert.Equal(0f, Heading(battle.Player.Transform));
        Assert.Equal(0, battle.Sounds.Count(ArrowShot));
    }

    [Fact]
    public void Control_unlocks_only_once_the_start_animation_reaches_its_ready_pose()
    {
        using var battle = new BattleScene { StartCountdown = 1f }.Start();
        var animator = battle.Player.GetComponentInChildren<Animator>()!;
        battle.Hud.btnStartGame.OnClick.Invoke();
        battle.StepUntil(() => animator.CurrentStateName == GameAnimators.Draw);
        // By the Draw state the countdown is over, so the animation alone still holds control
        // back.
        Assert.False(battle.Player.InputCallbackSystem!.IsCanControl);

        battle.StepUntil(() => animator.CurrentStateName == GameAnimators.Maintain);
        // The unlocking is checked one frame after Maintain is first seen, not in the same frame.
        battle.Step();

        Assert.True(battle.Player.InputCallbackSystem.IsCanControl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_launches_from_the_point_ahead_turned_by_the_heading_and_locks_control(bool gamepad)
    {
        // Without speed the shot stays at its launch point, so its position can still be read
        // after the two frames of PressFire.
        using var battle = new BattleScene { PlayerPosition = Vector3.Zero, Velocity = 0f, BaseVelocity = 0f }.Start();
        battle.Player.Transform.Rotation = Rotations.Yaw(90f);
        battle.StartAndUnlock();

        if (gamepad)
        {
            battle.Devices.GamepadConnected = true;
            battle.Devices.SetGamepadButton(GamepadButton.West, true);
            battle.Step();
            battle.Devices.SetGamepadButton(GamepadButton.West, false);
            battle.Step();
        }
        else battle.PressFire();

        var shot = battle.ProjectileObject.Transform;
        Assert.True(battle.ProjectileObject.ActiveSelf);
        // At heading 0 the launch point lies 1 unit ahead and 0.8 up, (0, 0.8, 1); a yaw of 90
        // turns that into (1, 0.8, 0).
        Assert.Equal(1f, shot.Position.X, 4);
        Assert.Equal(0.8f, shot.Position.Y, 4);
        Assert.Equal(0f, shot.Position.Z, 4);
        Assert.Equal(90f, Heading(shot), 3);
        Assert.False(battle.Player.InputCallbackSystem!.IsCanControl);
        Assert.Equal(1, battle.Sounds.Count(ArrowShot)); // the chosen projectile's shot through the "Shoot" entry
        Assert.Equal(GameAnimators.Release, battle.Player.GetComponentInChildren<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void After_a_shot_presses_and_stick_values_are_dropped_while_the_turn_goes_on_toward_the_last_accepted()
    {
        using var battle = new BattleScene { Velocity = 0f, BaseVelocity = 0f }.Start();
        battle.StartAndUnlock();
        battle.Devices.Press(Key.D);
        battle.Step(3);
        battle.Devices.Release(Key.D);
        battle.Devices.Press(Key.W);
        battle.Devices.Press(Key.D);
        battle.Step(); // up and right once accepted, then the next values come after the lock
        battle.Devices.Release(Key.W);
        // W is let go in the same frame as the fire press, yet the axis must keep the diagonal of
        // W and D, so the press has to lock control before the new stick value is taken.
        battle.PressFire();
        var launched = battle.ProjectileObject.Transform.Position;

        battle.Devices.Release(Key.D);
        battle.Devices.Press(Key.A);
        // 120 frames, or 2 seconds, give the damped turn time to settle at 45, halfway between W
        // at 0 and D at 90.
        battle.Step(120);
        // The character is moved so that a second launch would start from another place and show
        // up in the shot's position.
        battle.Player.Transform.Position += new Vector3(3f, 0f, 0f);
        battle.PressFire();

        var axis = battle.Player.InputCallbackSystem!.GetAxis;
        Assert.Equal(MathF.Sqrt(0.5f), axis.X, 5);
        Assert.Equal(MathF.Sqrt(0.5f), axis.Y, 5);
        Assert.Equal(45f, Heading(battle.Player.Transform), 2);
        Assert.Equal(launched, battle.ProjectileObject.Transform.Position);
        Assert.Equal(1, battle.Sounds.Count(ArrowShot));
    }

    [Fact]
    public void Releasing_the_stick_while_unlocked_stops_the_turn_where_the_character_stands()
    {
        // Slow smoothing keeps the turn unfinished after 5 frames; had it already reached 90,
        // stopping and arriving would look the same.
        using var battle = new BattleScene { PlayerTurnSmoothTime = 0.5f }.Start();
        battle.StartAndUnlock();
        battle.Devices.Press(Key.D);
        battle.Step(5);
        battle.Devices.Release(Key.D);
        battle.Step();
        var stopped = Heading(battle.Player.Transform);

        battle.Step(30);

        Assert.InRange(stopped, 1f, 89f);
        // Exact equality is meant here: any leftover turning speed would shift the heading during
        // the 30 frames.
        Assert.Equal(stopped, Heading(battle.Player.Transform));
        Assert.Equal(Vector2.Zero, battle.Player.InputCallbackSystem!.GetAxis);
    }

    [Fact]
    public void The_next_round_unlocks_again_for_one_more_shot()
    {
        using var battle = new BattleScene().Start();
        battle.StartAndUnlock();
        battle.PressFire();
        battle.KillAll();
        Assert.False(battle.ProjectileObject.ActiveSelf); // a won round stops and hides the shot
        // 100 frames outlast both the 60 of PrepareTime and the 90 of PopupDelay, so the next
        // round is ready before its button is clicked.
        battle.Step(100);

        battle.Hud.btnNextRound.OnClick.Invoke();
        battle.StepUntil(() => battle.Player.InputCallbackSystem!.IsCanControl);
        battle.PressFire();

        Assert.True(battle.ProjectileObject.ActiveSelf);
        // The sound log runs across rounds: one shot from the first and one from this round.
        Assert.Equal(2, battle.Sounds.Count(ArrowShot));
    }

    [Theory]
    [InlineData(false, false, ProjectileType.BaseArrow)]
    [InlineData(true, true, ProjectileType.FireBall)]
    [InlineData(true, false, ProjectileType.BaseArrow)] // a carrier with nothing selected leaves the stage's default
    public void The_shot_is_the_projectile_chosen_in_the_lobby_with_its_own_sound(bool carrier, bool selected, ProjectileType projectile)
    {
        using var battle = new BattleScene { WithCarrier = carrier, CarrierHasSelection = selected }.Start();
        battle.StartAndUnlock();

        battle.PressFire();

        var template = ProjectileTemplates.Of(projectile);
        Assert.Same(template, battle.Player.shootComp.ProjectilePrefab);
        // The fired object is a copy named after its template, so its name is compared by its
        // beginning and not by identity.
        Assert.StartsWith(template.Name, battle.ProjectileObject.Name);
        Assert.Equal(1, battle.Sounds.Count(GameSounds.ShotClip(projectile).Name));
        // Counting by the prefix that shot sounds share catches a second shot sound, such as the
        // default arrow's, played along with the chosen one.
        Assert.Equal(1, battle.Sounds.Played.Count(p => p.StartsWith(SoundBank.ShotName(""), StringComparison.Ordinal)));
    }
}
