/*
 * Compares the RaylibCodes tables with the enums of both sides. Keys are matched by name, with a
 * small dictionary for the names that differ, while pad buttons are matched by an explicit list of
 * pairs. Other tests compare whole tables with the engine's enums, so a key or pad button added to
 * the engine fails here until its table has a row.
 */
using Raylib_cs;
using SteerShot.Desktop.Input;
using SteerShot.Engine.Input;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Tests.Input;

/// <summary>The tables that turn Raylib's codes into the engine's, checked without a window.</summary>
public class RaylibCodesTests
{
    // Where the engine's name for a key differs from Raylib's.
    private static readonly Dictionary<string, string> RaylibNames = new()
    {
        ["Digit0"] = "Zero",
        ["Digit1"] = "One",
        ["Digit2"] = "Two",
        ["Digit3"] = "Three",
        ["Digit4"] = "Four",
        ["Digit5"] = "Five",
        ["Digit6"] = "Six",
        ["Digit7"] = "Seven",
        ["Digit8"] = "Eight",
        ["Digit9"] = "Nine",
        ["UpArrow"] = "Up",
        ["DownArrow"] = "Down",
        ["LeftArrow"] = "Left",
        ["RightArrow"] = "Right",
        ["LeftCtrl"] = "LeftControl",
        ["RightCtrl"] = "RightControl",
    };

    /// <summary>
    /// Both directions are checked: the table row gives the Raylib key, and KeyOf must lead from
    /// that key back to the same engine key.
    /// </summary>
    [Fact]
    public void Every_key_reads_the_raylib_key_of_its_name_and_reads_back()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        // Sorting both sides makes the table's order irrelevant, while a missing or doubled row
        // still fails.
        Assert.Equal(keys.Order(), RaylibCodes.Keys.Select(m => m.Key).Order());
        foreach (var (key, raylib) in RaylibCodes.Keys)
        {
            // Digit1 is looked up as One; a name without an entry is used unchanged. Enum.Parse
            // throws when Raylib has no key of that name, which fails the test too.
            var name = RaylibNames.GetValueOrDefault(key.ToString(), key.ToString());
            Assert.True(Enum.Parse<KeyboardKey>(name) == raylib, $"{key} reads {raylib}");
            Assert.Equal(key, RaylibCodes.KeyOf(raylib));
        }
    }

    /// <summary>
    /// KeyOf has to answer None for these, not throw or pick a neighbouring key.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Kp0)]
    [InlineData(KeyboardKey.Menu)]
    [InlineData(KeyboardKey.Null)]
    public void A_raylib_key_the_game_has_no_name_for_reads_as_none(KeyboardKey raylib) =>
        Assert.Equal(Key.None, RaylibCodes.KeyOf(raylib));

    [Theory]
    [InlineData(EnginePad.South, Raylib_cs.GamepadButton.RightFaceDown)]
    [InlineData(EnginePad.East, Raylib_cs.GamepadButton.RightFaceRight)]
    [InlineData(EnginePad.West, Raylib_cs.GamepadButton.RightFaceLeft)]
    [InlineData(EnginePad.North, Raylib_cs.GamepadButton.RightFaceUp)]
    [InlineData(EnginePad.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1)]
    [InlineData(EnginePad.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1)]
    [InlineData(EnginePad.Start, Raylib_cs.GamepadButton.MiddleRight)]
    [InlineData(EnginePad.Select, Raylib_cs.GamepadButton.MiddleLeft)]
    [InlineData(EnginePad.LeftStickPress, Raylib_cs.GamepadButton.LeftThumb)]
    [InlineData(EnginePad.RightStickPress, Raylib_cs.GamepadButton.RightThumb)]
    [InlineData(EnginePad.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp)]
    [InlineData(EnginePad.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown)]
    [InlineData(EnginePad.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft)]
    [InlineData(EnginePad.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight)]
    public void Each_pad_button_reads_one_raylib_button_by_its_place_on_the_pad(EnginePad button, Raylib_cs.GamepadButton raylib)
    {
        // Comparing with a one-element list fails on no match and on several. The second assertion
        // turns the search round, so two engine buttons cannot share one Raylib button.
        Assert.Equal([raylib], RaylibCodes.PadButtons.Where(m => m.Button == button).Select(m => m.Raylib));
        Assert.Equal([button], RaylibCodes.PadButtons.Where(m => m.Raylib == raylib).Select(m => m.Button));
    }

    [Fact]
    public void Every_pad_and_mouse_button_is_read()
    {
        // GetValues returns the enum in ascending order, so only the table needs sorting.
        Assert.Equal(Enum.GetValues<EnginePad>(), RaylibCodes.PadButtons.Select(m => m.Button).Order());
        Assert.Equal(
            [(Engine.Input.MouseButton.Left, Raylib_cs.MouseButton.Left), (Engine.Input.MouseButton.Right, Raylib_cs.MouseButton.Right), (Engine.Input.MouseButton.Middle, Raylib_cs.MouseButton.Middle)],
            RaylibCodes.MouseButtons.OrderBy(m => m.Button));
    }
}
