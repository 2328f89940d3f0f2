using SteerShot.Engine.Core;

namespace SteerShot.Engine.Audio;

/// <summary>
/// Every enabled audio source on a shown object, their play time, and the global pause that
/// adverts use. While paused no source advances; a source played meanwhile starts when the
/// pause lifts, and the others continue where they were.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new(32);
    private bool paused;

    internal AudioSystem(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>The host's sound output; set it before the first scene loads. None plays silently.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Sources on shown objects, in the order they were shown.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            for (var i = 0; i < sources.Count; i++)
            {
                if (value) sources[i].OnGlobalPause();
                else sources[i].OnGlobalResume();
            }
        }
    }

    internal void Add(AudioSource source) => sources.Add(source);
    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Update(float deltaTime)
    {
        if (paused) return;
        for (var i = 0; i < sources.Count; i++) sources[i].Advance(deltaTime);
    }

    internal void StopAll()
    {
        for (var i = 0; i < sources.Count; i++) sources[i].Stop();
    }
}
