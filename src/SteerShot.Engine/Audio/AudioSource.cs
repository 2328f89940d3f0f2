using SteerShot.Engine.Core;

namespace SteerShot.Engine.Audio;

/// <summary>
/// Plays one clip on its object. Playing always starts from the beginning, so a source sounds at
/// most once at a time. A non-looping source ends after the clip's length divided by the size of
/// its pitch, in game time; a looping one wraps. Hiding, disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private enum PlayState { Stopped, Playing, Paused }

    private AudioClip? clip;
    private AudioMixerGroup? output;
    private bool loop;
    private float volume = 1f;
    private int priority = 128;
    private float pitch = 1f;

    [NotCloned] private PlayState state;
    [NotCloned] private float time;
    // Whether the backend holds this source's sound; a play made during the global pause is not handed over until it lifts.
    [NotCloned] private bool started;
    [NotCloned] private AudioSystem? system;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => output;
        set { output = value; Changed(); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; Changed(); }
    }

    /// <summary>0 silent to 1 full.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); Changed(); }
    }

    /// <summary>0 most important to 256 least.</summary>
    public int Priority
    {
        get => priority;
        set { priority = Math.Clamp(value, 0, 256); Changed(); }
    }

    /// <summary>-3 to 3. The clip plays |pitch| times as fast; a pitch of 0 holds it still.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = Math.Clamp(value, -3f, 3f); Changed(); }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the clip's end; false while paused by <see cref="Pause"/>. The global pause does not change it.</summary>
    public bool IsPlaying => state == PlayState.Playing;

    public bool IsPaused => state == PlayState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>Starts the clip from its beginning, restarting it if it plays. Does nothing without a clip or on a hidden or disabled source.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled || system is null) return;
        if (started) system.Backend?.Stop(this);
        started = false;
        state = PlayState.Playing;
        time = 0;
        if (!system.Paused) Hand();
    }

    public void Stop()
    {
        if (state == PlayState.Stopped) return;
        state = PlayState.Stopped;
        time = 0;
        if (started) system?.Backend?.Stop(this);
        started = false;
    }

    public void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        if (started && system is { Paused: false }) system.Backend?.Pause(this);
    }

    public void UnPause()
    {
        if (state != PlayState.Paused) return;
        state = PlayState.Playing;
        if (system is null || system.Paused) return;
        if (started) system.Backend?.Resume(this);
        else Hand();
    }

    protected internal override void OnEnable()
    {
        system = SceneObject.RequireRuntime().Audio;
        system.Add(this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        system?.Remove(this);
    }

    /// <summary>The global pause began: the backend holds every started sound where it is.</summary>
    internal void OnGlobalPause()
    {
        if (state == PlayState.Playing && started) system!.Backend?.Pause(this);
    }

    /// <summary>The global pause lifted: started sounds continue, plays made meanwhile begin now.</summary>
    internal void OnGlobalResume()
    {
        if (state != PlayState.Playing) return;
        if (started) system!.Backend?.Resume(this);
        else Hand();
    }

    internal void Advance(float deltaTime)
    {
        if (state != PlayState.Playing) return;
        if (clip is null) { Stop(); return; }
        time += deltaTime * MathF.Abs(pitch);
        var length = clip.Length;
        if (time < length) return;
        if (!loop) { Stop(); return; }
        time = length > 0 ? time % length : 0;
    }

    private void Hand()
    {
        started = true;
        system!.Backend?.Play(this);
    }

    private void Changed()
    {
        if (started) system?.Backend?.SettingsChanged(this);
    }
}
