using SteerShot.Engine.Audio;

namespace SteerShot.Engine.Tests.Audio;

/// <summary>Writes "call:clip" for every request the audio system sends to a sound device.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Calls = new();

    public void Play(AudioSource source) => Calls.Add("play:" + source.Clip);
    public void Stop(AudioSource source) => Calls.Add("stop:" + source.Clip);
    public void Pause(AudioSource source) => Calls.Add("pause:" + source.Clip);
    public void Resume(AudioSource source) => Calls.Add("resume:" + source.Clip);
    public void SettingsChanged(AudioSource source) => Calls.Add("settings:" + source.Clip);
}
