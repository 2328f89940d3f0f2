using System.Collections.Concurrent;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;

/// <summary>
/// The game's clips and mixer groups. Each named sound is rendered from the sound bank once, the
/// first time it is needed, and kept for the rest of the run, so loading a stage again costs no
/// synthesis; the clips and groups are assets, shared by every copy that names them.
/// </summary>
public static class GameSounds
{
    private static readonly SoundBank Bank = new();
    // Every game of the process shares it, and the tests run several at once.
    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static AudioMixerGroup Music { get; } = new("Music");
    public static AudioMixerGroup Sfx { get; } = new("SFX");

    /// <summary>The clip of a sound bank name, rendered once per run.</summary>
    public static AudioClip Clip(string name)
    {
        if (Clips.TryGetValue(name, out var clip)) return clip;
        // PERF: nothing is synthesised while a scene is built. The music loops, a good part of
        // a second of synthesis between them, have their length known beforehand and render on
        // another thread when a sound device asks for them (never, on a machine without one);
        // the short sounds render when first played (a few ms each), most of a scene's never.
        clip = Bank.MusicSampleCount(name) is { } count
            ? AudioClip.RenderedAhead(name, Bank.SampleRate, count, () => Bank.Render(name))
            : AudioClip.Rendered(name, Bank.SampleRate, () => Bank.Render(name));
        return Clips.GetOrAdd(name, clip);
    }

    /// <summary>The clip a projectile's shot plays.</summary>
    public static AudioClip ShotClip(ProjectileType type) => Clip(SoundBank.ShotName(type.ToString()));

    /// <summary>An effect entry on the SFX group.</summary>
    public static Sfx Effect(string name, float volume = 0.8f, string? clipName = null) => new()
    {
        Name = name,
        Type = AudioType.SFX,
        AudioFile = Clip(clipName ?? name),
        Mixer = Sfx,
        Volume = volume,
    };

    /// <summary>A looping music entry on the Music group.</summary>
    public static Sfx Loop(string name, float volume = 0.45f) => new()
    {
        Name = name,
        Type = AudioType.Music,
        AudioFile = Clip(name),
        Mixer = Music,
        isLoop = true,
        Volume = volume,
        Priority = 0,
    };

    /// <summary>A sound list whose sources go on <paramref name="owner"/>.</summary>
    public static SfxComponent List(SceneObject owner, params Sfx[] entries)
    {
        var list = new SfxComponent { SFXObject = owner };
        list.SfxList.AddRange(entries);
        return list;
    }
}
