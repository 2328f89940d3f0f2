using SteerShot.Engine;
using Tavrin.Utilities;

/// <summary>
/// The lobby's doors: opened when the lobby starts, closed when a stage is chosen, and the stage
/// loads once they have shut. The stage read is the last one chosen before the doors met.
/// </summary>
public class LobbySceneTransitionHUD : BaseSingleton<LobbySceneTransitionHUD>
{
    [Inject(Id = SceneTransSystemID.SlideDoor)] private ISceneTransitionSystem _SlideDoorSystem = null!;

    public SceneTransitionComponent transitionComp;

    /// <summary>The scene to load once the doors have closed; 0 until a stage is chosen.</summary>
    [NotCloned] public byte SceneIndex;

    [NotCloned] private Action? loadHandler;

    protected override void OnAwake() => loadHandler = LoadNextScene;

    protected override void Start()
    {
        _SlideDoorSystem.OnEndDone += loadHandler!;
        _SlideDoorSystem.StartScene(transitionComp.StartDuration);
    }

    public void TransitionEndScene(byte _SceneIndex)
    {
        SceneIndex = _SceneIndex;
        _SlideDoorSystem.EndScene(transitionComp.EndDuration);
    }

    public void LoadNextScene() => Application.LoadScene(SceneIndex);

    /// <summary>Doors that finish closing after the lobby has gone load nothing; only the start step attaches the load.</summary>
    protected override void OnDisable()
    {
        if (loadHandler is not null && _SlideDoorSystem is not null) _SlideDoorSystem.OnEndDone -= loadHandler;
    }
}
