using SteerShot.Engine.Core;
using Tavrin.Utilities;

/// <summary>
/// Plays the scene's "MainMusic" when it starts. It does not listen to the music switch itself:
/// music switched off and on again in its scene stays silent.
/// </summary>
public sealed class GlobalGameAudio : BaseSingleton<GlobalGameAudio>
{
    public const string MUSIC = "MainMusic";

    public SfxComponent sfxComp = new();
    [NotCloned] private SfxSystem? _SfxSystem;

    protected override void Start()
    {
        _SfxSystem = new SfxSystem(sfxComp);
        _SfxSystem.PlayAudio(MUSIC);
    }
}
