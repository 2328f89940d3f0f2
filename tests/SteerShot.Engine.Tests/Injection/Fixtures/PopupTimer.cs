
/*
 * A countdown needing one Panel, used to test supplied, surplus and mistyped arguments.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class PopupTimer(Panel popup) : ICountdown
{
    public Panel Popup { get; } = popup;
}
