namespace SteerShot.Engine.Audio;

/// <summary>
/// Makes real sound for the sources the <see cref="AudioSystem"/> tracks. The system decides
/// every start, end and pause from game time, the global pause included, and tells the backend
/// per source, so a backend only mirrors those calls. Without one, play state is tracked silently.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Start <see cref="AudioSource.Clip"/> from its beginning with the source's settings.</summary>
    void Play(AudioSource source);

    /// <summary>Silence the source and forget its position; also sent when a clip has played out.</summary>
    void Stop(AudioSource source);

    void Pause(AudioSource source);

    /// <summary>Continue a paused source where it was.</summary>
    void Resume(AudioSource source);

    /// <summary>Volume, pitch, loop, priority or output group of a started source changed.</summary>
    void SettingsChanged(AudioSource source);
}
