using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>A running game with the shipped settings, a simulated advertising service and the advert service over it.</summary>
internal sealed class AdvertFixture : IDisposable
{
    public AdvertFixture(bool failLoads = false)
    {
        ShippedSettings.Use();
        Host = GameHosts.Empty();
        Sdk = new SimulatedAdvertSdk(failLoads);
        Ads = new MediationAdSystem(Sdk);
    }

    public HeadlessHost Host { get; }
    public SimulatedAdvertSdk Sdk { get; }
    public MediationAdSystem Ads { get; }
    public bool AudioPaused => Host.Runtime.Audio.Paused;

    /// <summary>Presses and releases the left mouse button over the middle of <paramref name="target"/>.</summary>
    public void Click(Graphic target) => Click(target.GetScreenRect().Center);

    public void Click(System.Numerics.Vector2 point)
    {
        Host.Devices.MousePosition = point;
        Host.Devices.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Host.Devices.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
