/*
 * Checks the generated input setup: its description, the typed access to its actions, and the
 * values those actions report when simulated devices change. The constructor subscribes to the two
 * steering actions and to Fire, collecting their events in lists and a counter, and enables the
 * asset. Tests then set device state and step the host, since input is read only as frames run,
 * and compare what was collected. Each test gets its own host and input copy, and the host is
 * disposed afterwards.
 */
using System.Numerics;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;

namespace SteerShot.Game.Tests;

public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the host exists before the input copy is created.
    /// </summary>
    private readonly HeadlessHost host = GameHosts.Empty();
    private readonly InputManager input = new();
    private readonly List<Vector2> rotate = new();
    private readonly List<Vector2> bullet = new();
    private int fires;

    public InputManagerTests()
    {
        // Performed events are collected rather than the current value polled, so tests can check
        // how often an action reports as well as what it reports.
        input.Player.Rotate.Performed += c => rotate.Add(c.ReadValue<Vector2>());
        input.Bullet.BulletControl.Performed += c => bullet.Add(c.ReadValue<Vector2>());
        input.Player.Fire.Performed += _ => fires++;
        input.asset.Enable();
    }

    public void Dispose() => host.Dispose();

    private InputDevices Devices => host.Devices;

    /// <summary>
    /// The expected bindings row by row, in the order in which the description must list them. A
    /// composite's row comes directly before its four parts. The only difference between the two
    /// keyboard composites is the mode=1 on Bullet Control, which leaves diagonals unnormalised.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, bool, bool> Bindings => new()
    {
        // map, action, name, path, interactions, group, composite, part
        { "Player", "Fire", "", "<Mouse>/rightButton", "Press", "PC Input Filter", false, false },
        { "Player", "Fire", "", "<Gamepad>/buttonWest", "", "Mobile & Controller Input Filter", false, false },
        { "Player", "Rotate", "2D Vector", "2DVector", "", "", true, false },
        { "Player", "Rotate", "up", "<Keyboard>/w", "", "PC Input Filter", false, true },
        { "Player", "Rotate", "down", "<Keyboard>/s", "", "PC Input Filter", false, true },
        { "Player", "Rotate", "left", "<Keyboard>/a", "", "PC Input Filter", false, true },
        { "Player", "Rotate", "right", "<Keyboard>/d", "", "PC Input Filter", false, true },
        { "Player", "Rotate", "", "<Gamepad>/leftStick", "", "Mobile & Controller Input Filter", false, false },
        { "Bullet", "Bullet Control", "2D Vector", "2DVector(mode=1)", "", "", true, false },
        { "Bullet", "Bullet Control", "up", "<Keyboard>/w", "", "PC Input Filter", false, true },
        { "Bullet", "Bullet Control", "down", "<Keyboard>/s", "", "PC Input Filter", false, true },
        { "Bullet", "Bullet Control", "left", "<Keyboard>/a", "", "PC Input Filter", false, true },
        { "Bullet", "Bullet Control", "right", "<Keyboard>/d", "", "PC Input Filter", false, true },
        { "Bullet", "Bullet Control", "", "<Gamepad>/leftStick", "", "Mobile & Controller Input Filter", false, false },
        { "Game", "Quit", "", "*/{Back}", "", "Mobile & Controller Input Filter", false, false },
    };

    [Fact]
    public void The_description_holds_every_map_action_binding_and_scheme_in_order_with_unique_identifiers()
    {
        var asset = input.asset;
        Assert.Equal("Input Setting", asset.Name);
        Assert.Equal(["Player", "Bullet", "Game"], asset.ActionMaps.Select(m => m.Name));
        Assert.Equal(
            ["Player/Fire Button Button", "Player/Rotate PassThrough Vector2", "Bullet/Bullet Control PassThrough Vector2", "Game/Quit Button Button"],
            asset.ActionMaps.SelectMany(m => m.Actions).Select(a => $"{a} {a.Type} {a.ExpectedControlType}"));
        Assert.All(asset.ActionMaps.SelectMany(m => m.Actions), a => Assert.False(a.InitialStateCheck));

        // Both sides are flattened to text, one line per binding, so a mismatch shows the whole
        // row. Booleans become "True" or "False" on either side.
        var expected = Bindings.Select(row => string.Join(" | ", row.Select(v => v?.ToString())));
        var actual = asset.ActionMaps.SelectMany(m => m.Bindings.Select(b =>
            string.Join(" | ", m.Name, b.Action, b.Name, b.Path, b.Interactions, b.Groups, b.IsComposite, b.IsPartOfComposite)));
        Assert.Equal(expected, actual);
        Assert.All(asset.ActionMaps.SelectMany(m => m.Bindings), b => Assert.Equal("", b.Processors));

        Assert.Equal(["PC Input Filter/PC Input Filter/0", "Mobile & Controller Input Filter/Mobile & Controller Input Filter/0"],
            asset.ControlSchemes.Select(s => $"{s.Name}/{s.BindingGroup}/{s.DevicePaths.Count}"));

        var ids = asset.ActionMaps.Select(m => m.Id)
            .Concat(asset.ActionMaps.SelectMany(m => m.Actions).Select(a => a.Id))
            .Concat(asset.ActionMaps.SelectMany(m => m.Bindings).Select(b => b.Id)).ToList();
        // 3 maps, 4 actions and 15 bindings (8 for Player, 6 for Bullet, 1 for Game). Adding any
        // of these to the description changes this number.
        Assert.Equal(22, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out _), id));
    }

    [Fact]
    public void The_typed_accessors_reach_the_named_actions_of_this_copy()
    {
        Assert.Same(input.asset.FindAction("Player/Fire"), input.Player.Fire);
        Assert.Same(input.asset.FindAction("Player/Rotate"), input.Player.Rotate);
        Assert.Same(input.asset.FindAction("Bullet/Bullet Control"), input.Bullet.BulletControl);
        Assert.Same(input.asset.FindAction("Game/Quit"), input.Game.Quit);
        // A second copy must have actions of its own, otherwise enabling or subscribing on one
        // would affect the other.
        Assert.NotSame(new InputManager().Player.Fire, input.Player.Fire);
    }

    /// <summary>
    /// One divided by the square root of two: the length of each part of a diagonal once
    /// normalised.
    /// </summary>
    private const float Diagonal = 0.707107f;

    /// <summary>
    /// The keys pressed in order, then the value expected last from Rotate and from Bullet Control.
    /// Opposite keys cancel before normalising, so W, S and D together leave a plain (1, 0).
    /// </summary>
    public static TheoryData<Key[], Vector2, Vector2> HeldKeys => new()
    {
        { [Key.W, Key.D], new(Diagonal, Diagonal), new(1, 1) },
        { [Key.S, Key.A], new(-Diagonal, -Diagonal), new(-1, -1) },
        { [Key.W, Key.S], new(0, 0), new(0, 0) },
        { [Key.W, Key.S, Key.D], new(1, 0), new(1, 0) },
        { [Key.A], new(-1, 0), new(-1, 0) },
        { [Key.A, Key.D, Key.W], new(0, 1), new(0, 1) },
    };

    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void Rotate_is_normalised_and_Bullet_Control_is_not(Key[] keys, Vector2 expectedRotate, Vector2 expectedBullet)
    {
        // One key a frame: keys that cancel from rest would change nothing and so report nothing.
        foreach (var key in keys)
        {
            Devices.Press(key);
            host.Step();
        }

        // Earlier frames have reported their own values, so only the latest event reflects all
        // keys held.
        AssertNear(expectedRotate, rotate[^1]);
        AssertNear(expectedBullet, bullet[^1]);
    }

    [Fact]
    public void Releasing_the_last_key_performs_once_more_with_zero_and_holding_performs_nothing_new()
    {
        // Both keys go down before the step, so they arrive as one change and give a single event
        // of (1, 1) for Bullet Control.
        Devices.Press(Key.W);
        Devices.Press(Key.D);
        host.Step();
        // Three more frames with nothing changed must add no event.
        host.Steps(3);
        Assert.Single(rotate);
        Devices.Release(Key.W);
        host.Step();
        Devices.Release(Key.D);
        host.Step();
        host.Step();

        // The events are the diagonal, D alone after W is released, and zero after D is released.
        // The extra step at the end shows that resting adds no fourth.
        Assert.Equal(3, rotate.Count);
        AssertNear(new Vector2(1, 0), rotate[1]);
        Assert.Equal(Vector2.Zero, rotate[2]);
        Assert.Equal([new Vector2(1, 1), new Vector2(1, 0), Vector2.Zero], bullet);
    }

    [Fact]
    public void The_gamepad_stick_reaches_both_steering_actions_shaped_only_by_the_platform_s_dead_zone_and_rests_at_zero()
    {
        // A push of length 0.5 reads 0.46875 long after the platform's dead zone (0.125 to 0.925),
        // in the same direction; neither binding normalises it or adds a dead zone of its own.
        var read = new Vector2(0.28125f, -0.375f);
        Devices.GamepadConnected = true;
        // The length 0.5 becomes (0.5 - 0.125) / (0.925 - 0.125) = 0.46875, so both parts shrink
        // by 0.9375: 0.3 to 0.28125 and 0.4 to 0.375.
        Devices.LeftStick = new Vector2(0.3f, -0.4f);
        host.Step();
        // The key's full length of 1 takes over from the weaker stick, which is still held.
        Devices.Press(Key.A);
        host.Step();
        // A is still down here, yet zero is reported: these are pass-through actions, which report
        // the control that changed.
        Devices.LeftStick = Vector2.Zero;
        host.Step();

        Assert.Equal(3, bullet.Count);
        AssertNear(read, bullet[0]);
        Assert.Equal([new Vector2(-1, 0), Vector2.Zero], bullet.Skip(1));
        AssertNear(read, rotate[0]);
        Assert.Equal(Vector2.Zero, rotate[^1]);
    }

    [Theory]
    [InlineData("mouse right")]
    [InlineData("gamepad west")]
    public void A_press_performs_Fire_once_however_long_it_is_held(string control)
    {
        // Drives whichever control the case names, so both bindings of Fire go through the same
        // sequence.
        void Set(bool down)
        {
            if (control == "mouse right") Devices.SetMouseButton(MouseButton.Right, down);
            else Devices.SetGamepadButton(GamepadButton.West, down);
        }
        Devices.GamepadConnected = true;
        Set(true);
        host.Steps(5);
        Assert.Equal(1, fires);
        // The release has to be seen in a frame of its own before the next press can count as a
        // new one.
        Set(false);
        host.Steps(2);
        Set(true);
        host.Step();
        Assert.Equal(2, fires);
    }

    [Fact]
    public void The_left_mouse_button_and_other_pad_buttons_do_not_fire()
    {
        // With the pad connected, silence from the south button cannot be put down to a missing
        // device.
        Devices.GamepadConnected = true;
        Devices.SetMouseButton(MouseButton.Left, true);
        Devices.SetGamepadButton(GamepadButton.South, true);
        host.Step();
        Assert.Equal(0, fires);
    }

    [Fact]
    public void Copies_are_independent_a_disabled_copy_hears_nothing_while_another_still_does()
    {
        // Both copies listen to the same simulated devices; only the enabled state differs between
        // them when W goes down.
        var other = new InputManager();
        var heard = new List<Vector2>();
        other.Player.Rotate.Performed += c => heard.Add(c.ReadValue<Vector2>());
        other.asset.Enable();
        input.asset.Disable();

        Devices.Press(Key.W);
        host.Step();

        Assert.Empty(rotate);
        Assert.Equal([new Vector2(0, 1)], heard);
        Assert.False(input.asset.Enabled);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Rotate")]
    [InlineData("Bullet Control")]
    [InlineData("Game")]
    [InlineData("Quit")]
    public void A_description_missing_a_map_or_action_fails_construction_naming_it(string missing)
    {
        // Renamed everywhere, bindings included, so only the lookup by name can fail.
        var broken = InputSettingDescription.Json.Replace($"\"{missing}\"", "\"Renamed\"");
        // Guards the test itself: if the name no longer occurred in the description, the
        // replacement would change nothing and there would be no missing name to look for.
        Assert.NotEqual(InputSettingDescription.Json, broken);

        var e = Assert.Throws<ArgumentException>(() => new InputManager(broken));
        Assert.Contains($"'{missing}'", e.Message);
    }

    /// <summary>
    /// Compares to five decimal places, since normalising and the dead zone leave rounding errors;
    /// values that must be exact are compared with Equal instead.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
    }
}
