using Raylib_cs;
using SteerShot.Desktop.Platform;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;

namespace SteerShot.Desktop.Audio;

/// <summary>
/// Mirrors the engine's sources on the audio device: one Raylib sound per clip, one alias of it
/// per source so that sources sharing a clip play on their own. Without a device the game runs
/// on silently: the engine still tracks every source's state, and nothing here is an error.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>The one line a start without a sound device writes, in place of Raylib's.</summary>
    public const string NoDevice = "No sound device was found; the game plays silently";

    private readonly AudioSystem system;
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> looping = new();
    private readonly List<AudioSource> gone = new();
    private readonly List<AudioSource> waiting = new();

    private readonly record struct Voice(AudioClip Clip, Sound Alias);

    /// <param name="system">The engine's sources to mirror.</param>
    /// <param name="silent">True opens no device at all, as the window tests run.</param>
    /// <param name="log">Where a device that would not open is told of, in the game's words.</param>
    public RaylibAudio(AudioSystem system, bool silent, Action<string> log)
    {
        this.system = system;
        if (silent) return;
        AlsaMessages.Silence();
        // Raylib's reason ("AUDIO: Failed to initialize playback device") reads like a fault to a
        // player whose machine simply has no sound card; the game says what it means for play.
        var reasons = RaylibLog.Withholding(Raylib.InitAudioDevice);
        HasDevice = Raylib.IsAudioDeviceReady();
        if (!HasDevice)
        {
            log(NoDevice);
            return;
        }
        system.Backend = this;
        foreach (var reason in reasons) log(reason);
    }

    public bool HasDevice { get; }

    public void Play(AudioSource source)
    {
        // A clip rendered ahead renders on another thread now and starts from Sync once it is
        // ready, rather than holding up the frame (the music, at a scene's first frame).
        source.Clip?.BeginRendering();
        if (source.Clip is { IsRenderingAhead: true })
        {
            if (!waiting.Contains(source)) waiting.Add(source);
            return;
        }
        waiting.Remove(source);
        if (VoiceOf(source) is not { } voice) return;
        Apply(source, voice.Alias);
        Raylib.PlaySound(voice.Alias);
        if (source.Loop && !looping.Contains(source)) looping.Add(source);
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        looping.Remove(source);
        if (voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice.Alias);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) Raylib.PauseSound(voice.Alias);
    }

    public void Resume(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) Raylib.ResumeSound(voice.Alias);
    }

    public void SettingsChanged(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) Apply(source, voice.Alias);
        if (source.Loop && source.IsPlaying && !looping.Contains(source)) looping.Add(source);
    }

    /// <summary>Once a frame: restarts looping sounds that played out, and frees the voices of destroyed sources.</summary>
    public void Sync()
    {
        if (!HasDevice) return;
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var source = waiting[i];
            if (!source.IsAlive() || !source.IsPlaying) { waiting.RemoveAt(i); continue; }
            if (!system.Paused && !source.IsPaused && source.Clip is { IsRenderingAhead: false }) Play(source);
        }
        for (var i = looping.Count - 1; i >= 0; i--)
        {
            var source = looping[i];
            var hasVoice = voices.TryGetValue(source, out var voice);
            switch (NextLoopStep(source, system.Paused, soundPlaying: !hasVoice || Raylib.IsSoundPlaying(voice.Alias)))
            {
                case LoopStep.Forget: looping.RemoveAt(i); break;
                case LoopStep.Restart: Raylib.PlaySound(voice.Alias); break;
            }
        }
        if ((Runtime.Current.Time.FrameCount & 63) != 0) return;
        // PERF: a sweep every 64 frames is enough to free the voices of sources that died with a scene.
        foreach (var pair in voices)
            if (pair.Key.IsDestroyed) gone.Add(pair.Key);
        for (var i = 0; i < gone.Count; i++)
        {
            Raylib.StopSound(voices[gone[i]].Alias);
            Raylib.UnloadSoundAlias(voices[gone[i]].Alias);
            voices.Remove(gone[i]);
        }
        gone.Clear();
    }

    /// <summary>What a frame does about a looping source whose sound the device plays only once.</summary>
    internal enum LoopStep { Keep, Restart, Forget }

    /// <summary>
    /// The device's sound of a looping source is started again from its beginning once it has
    /// played out, but not while the source or the whole game is paused (a paused sound reads as
    /// not playing). A paused source stays watched, so it loops again after it resumes; one that
    /// stopped, stopped looping or was destroyed is let go.
    /// </summary>
    internal static LoopStep NextLoopStep(AudioSource source, bool gamePaused, bool soundPlaying)
    {
        if (!source.IsAlive() || !source.Loop || !(source.IsPlaying || source.IsPaused)) return LoopStep.Forget;
        if (gamePaused || source.IsPaused || soundPlaying) return LoopStep.Keep;
        return LoopStep.Restart;
    }

    private Voice? VoiceOf(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null) return null;
        if (voices.TryGetValue(source, out var voice))
        {
            if (ReferenceEquals(voice.Clip, clip)) return voice;
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
            voices.Remove(source);
        }
        if (SoundOf(clip) is not { } sound) return null;
        voice = new Voice(clip, Raylib.LoadSoundAlias(sound));
        voices[source] = voice;
        return voice;
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        if (clip.Samples is not { Length: > 0 } samples) return null;
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    private static void Apply(AudioSource source, Sound alias)
    {
        Raylib.SetSoundVolume(alias, source.Volume);
        // The device cannot play backwards; a negative pitch plays forwards at the same speed.
        Raylib.SetSoundPitch(alias, MathF.Max(MathF.Abs(source.Pitch), 0.01f));
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        system.Backend = null;
        foreach (var voice in voices.Values)
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }
}
