using SteerShot.Engine.Audio;

namespace SteerShot.Game.Tests;

/// <summary>Stands in for the sound device and notes every clip started, in order.</summary>
internal sealed class SoundLog : IAudioBackend
{
    public readonly List<string> Played = new();

    public int Count(string clip) => Played.Count(p => p == clip);

    public void Play(AudioSource source) => Played.Add(source.Clip?.Name ?? "");
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void SettingsChanged(AudioSource source) { }
}
