/*
 * Checks the mapping from XInput keystroke codes to engine pad buttons, one code per case, with
 * null expected for codes that are no button to the game.
 */
using SteerShot.Desktop.Input;
using EnginePad = SteerShot.Engine.Input.GamepadButton;

namespace SteerShot.Desktop.Tests.Input;

public class XInputPadEventsTests
{
    /// <summary>
    /// The shoulder codes run right before left, 0x5804 then 0x5805, and Start (0x5814) comes
    /// before Select (0x5815).
    /// </summary>
    [Theory]
    [InlineData(0x5800, EnginePad.South)]
    [InlineData(0x5801, EnginePad.East)]
    [InlineData(0x5802, EnginePad.West)]
    [InlineData(0x5803, EnginePad.North)]
    [InlineData(0x5804, EnginePad.RightShoulder)]
    [InlineData(0x5805, EnginePad.LeftShoulder)]
    [InlineData(0x5815, EnginePad.Select)]
    [InlineData(0x5814, EnginePad.Start)]
    [InlineData(0x5816, EnginePad.LeftStickPress)]
    [InlineData(0x5813, EnginePad.DpadRight)]
    [InlineData(0x5806, null)] // left trigger: an axis to the game
    [InlineData(0x5820, null)] // left stick pushed up
    public void Keystrokes_name_the_buttons_the_way_the_polled_pad_does(int virtualKey, EnginePad? button) =>
        Assert.Equal(button, XInputPadEvents.ButtonOf((ushort)virtualKey));
}
