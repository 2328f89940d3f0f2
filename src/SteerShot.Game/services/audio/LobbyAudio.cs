using SteerShot.Engine.Core;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The lobby's music: "MusicBG" from the start, and again from its beginning whenever music is
/// switched back on. Its own listener is registered after its player's, so the player has
/// already taken the new switch state when this one asks it to play.
/// </summary>
public sealed class LobbyAudio : BaseSingleton<LobbyAudio>
{
    public const string MUSIC = "MusicBG";

    public SfxComponent sfxComp = new();
    [NotCloned] private SfxSystem? _SfxSystem;
    [NotCloned] private Action<object?>? MusicChangedAction;

    protected override void OnAwake() => MusicChangedAction = info => OnMusicChanged((AudioStateInfo)info!);

    protected override void Start()
    {
        if (MusicChangedAction is null) return;
        _SfxSystem = new SfxSystem(sfxComp);
        this.RegisterListener(EventID.ChangeMusicState, MusicChangedAction);
        _SfxSystem.PlayAudio(MUSIC);
    }

    private void OnMusicChanged(AudioStateInfo info)
    {
        if (info.State == 1) _SfxSystem?.PlayAudio(MUSIC);
    }
}
