using SteerShot.Engine.Audio;
using SteerShot.Engine.Facades;
using Tavrin.ObserverPattern;

/// <summary>
/// Plays an owner's sounds by name under the sound and music switches. The switches are read
/// from the preferences once, when the player is built; afterwards only the scene's switch
/// events change them. A refused play is dropped, and switching back on resumes nothing.
/// </summary>
public class SfxSystem
{
    public const string SOUND_STATE = "SoundState";
    public const string MUSIC_STATE = "MusicState";

    private readonly SfxComponent sfxComp;
    public readonly Action<object?> MusicStateChangedAction;
    public readonly Action<object?> SfxStateChangedAction;
    public int MusicState;
    public int SfxState;

    /// <summary>Gives every entry its own source on <see cref="SfxComponent.SFXObject"/>, plays nothing, and starts listening to the switches.</summary>
    public SfxSystem(SfxComponent _sfxComp)
    {
        sfxComp = _sfxComp;
        MusicStateChangedAction = info => OnMusicStateChanged((AudioStateInfo)info!);
        SfxStateChangedAction = info => OnSfxStateChanged((AudioStateInfo)info!);

        var holder = sfxComp.SFXObject ?? throw new ArgumentException("The sound list has no object to hold its audio sources (SFXObject)", nameof(_sfxComp));
        var list = sfxComp.SfxList;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var source = holder.AddComponent<AudioSource>();
            entry.Source = source;
            source.Clip = entry.AudioFile;
            source.OutputAudioMixerGroup = entry.Mixer;
            source.Loop = entry.isLoop;
            source.Volume = entry.Volume;
            source.Priority = entry.Priority;
            source.Pitch = entry.Pitch;
        }

        MusicState = Preferences.GetInt(MUSIC_STATE, 1);
        SfxState = Preferences.GetInt(SOUND_STATE, 1);

        EventDispatcherExtension.RegisterListener(EventID.ChangeMusicState, MusicStateChangedAction);
        EventDispatcherExtension.RegisterListener(EventID.ChangeSfxState, SfxStateChangedAction);
    }

    /// <summary>Starts the first entry named <paramref name="name"/> from the beginning, if its switch is on.</summary>
    public void PlayAudio(string name)
    {
        var entry = Find(name);
        if (entry is null) return;
        var allowed = entry.Type switch
        {
            AudioType.SFX => SfxState != 0,
            AudioType.Music => MusicState != 0,
            _ => true,
        };
        if (allowed) entry.Source?.Play();
    }

    /// <summary>Stops the first entry named <paramref name="name"/>, whatever the switches.</summary>
    public void StopAudio(string name) => Find(name)?.Source?.Stop();

    public void PauseAudio(string name) => Find(name)?.Source?.Pause();

    public void OnMusicStateChanged(AudioStateInfo info)
    {
        MusicState = info.State;
        if (MusicState == 0) StopPlaying(AudioType.Music);
    }

    public void OnSfxStateChanged(AudioStateInfo info)
    {
        SfxState = info.State;
        if (SfxState == 0) StopPlaying(AudioType.SFX);
    }

    private void StopPlaying(AudioType type)
    {
        var list = sfxComp.SfxList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Type == type && list[i].Source is { IsPlaying: true } source) source.Stop();
    }

    private Sfx? Find(string name)
    {
        var list = sfxComp.SfxList;
        for (var i = 0; i < list.Count; i++)
            if (string.Equals(list[i].Name, name, StringComparison.Ordinal)) return list[i];
        return null;
    }
}
