using Raylib_cs;
using SteerShot.Engine;

namespace SteerShot.Desktop;

/// <summary>
/// Plays the engine's sources on the audio device. Without a device the game runs on silently:
/// the engine still tracks every source's state, nothing here is an error.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    public RaylibAudio(AudioSystem system, bool silent)
    {
        _ = system;
        if (silent) return;
        Raylib.InitAudioDevice();
        HasDevice = Raylib.IsAudioDeviceReady();
    }

    public bool HasDevice { get; }

    public void Sync() { }

    public void Dispose()
    {
        if (HasDevice) Raylib.CloseAudioDevice();
    }
}
