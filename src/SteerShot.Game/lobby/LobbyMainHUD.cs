using SteerShot.Engine;
using Tavrin.Utilities;

/// <summary>Stand-in for the lobby's main menu until its own lands: only the shared click the shops use.</summary>
public class LobbyMainHUD : BaseSingleton<LobbyMainHUD>
{
    public const string CLICK_SFX = "Click";

    [NotCloned] private SfxSystem? _SfxSystem;

    public SfxComponent sfxComp = new();

    protected override void Start() => _SfxSystem = new SfxSystem(sfxComp);

    public void PlayClickSound() => _SfxSystem?.PlayAudio(CLICK_SFX);
}
