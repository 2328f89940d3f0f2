using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class PopupTimer(Panel popup) : ICountdown
{
    public Panel Popup { get; } = popup;
}
