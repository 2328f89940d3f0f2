/*
 * Checks that the back key or a gamepad's back button ends the game through the input callback
 * system, and that disabling the input detaches this. A small component enables its input at start
 * and disables it at quit, recording the state in a static list that the first test reads after
 * pressing the key. The other tests drive the system directly in an empty host.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;

namespace SteerShot.Game.Tests;

public class GameInputCallbackSystemTests
{
    /// <summary>Stands for the round loop and the main menu: quit handler on at start, off before saving at quit.</summary>
    private sealed class QuitOwner : Component
    {
        /// <summary>
        /// Static so that the test can read it without holding the components; the order of entries
        /// is the order in which owners heard the quit.
        /// </summary>
        public static readonly List<string> Quits = new();
        public GameInputCallbackSystem Input = null!;

        protected override void Start()
        {
            Input = new GameInputCallbackSystem();
            Input.EnableInput();
        }

        protected override void OnApplicationQuit()
        {
            // Must come before the record below, which reports whether the asset is still enabled.
            Input.DisableInput();
            Quits.Add($"{Name} enabled={Input.Input.asset.Enabled}");
        }
    }

    /// <summary>
    /// The test framework makes a new instance for each test, so this empties the shared list
    /// before each one.
    /// </summary>
    public GameInputCallbackSystemTests() => QuitOwner.Quits.Clear();

    [Fact]
    public void The_back_key_quits_at_once_and_each_live_owner_turns_its_input_off_once()
    {
        using var host = GameHosts.Run(_ =>
        {
            new SceneObject("menu").AddComponent<QuitOwner>();
            new SceneObject("round loop").AddComponent<QuitOwner>();
        });
        // Lets Start run and attach the quit handlers before the key goes down.
        host.Step();

        host.Devices.Press(Key.Escape);
        host.Step();

        Assert.True(host.Runtime.HasQuit);
        // Comparing the whole list also catches an owner that is told twice or not at all.
        Assert.Equal(["menu enabled=False", "round loop enabled=False"], QuitOwner.Quits);
    }

    [Fact]
    public void With_input_disabled_the_back_key_does_nothing()
    {
        using var host = GameHosts.Empty();
        var quit = new GameInputCallbackSystem();
        quit.EnableInput();
        quit.DisableInput();
        quit.Input.asset.Enable(); // even with the copy live again, the quit handler stays detached

        host.Devices.Press(Key.Escape);
        host.Step();

        Assert.False(host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_gamepads_back_button_quits_too()
    {
        using var host = GameHosts.Empty();
        new GameInputCallbackSystem().EnableInput();
        host.Devices.GamepadConnected = true;

        host.Devices.SetGamepadButton(GamepadButton.East, true);
        host.Step();

        Assert.True(host.Runtime.HasQuit);
    }
}
