using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

/// <summary>A running game with one empty scene (and a second to load), for driving action sets by device state.</summary>
internal sealed class InputRig : IDisposable
{
    public InputRig()
    {
        Host = new HeadlessHost([new SceneBuilder("first", _ => { }), new SceneBuilder("second", _ => { })]).Start();
    }

    public HeadlessHost Host { get; }
    public InputDevices Devices => Host.Devices;

    public static InputActionAsset NewCopy() => InputActionAsset.FromJson(InputSettingFixture.Json);

    /// <summary>A fresh enabled copy with a log on the named action.</summary>
    public (InputActionAsset Copy, ActionLog Log) Listen(string action)
    {
        var copy = NewCopy();
        var log = new ActionLog(copy.FindAction(action, throwIfNotFound: true)!);
        copy.Enable();
        return (copy, log);
    }

    public void Step() => Host.Step();

    public void Dispose() => Host.Dispose();
}
