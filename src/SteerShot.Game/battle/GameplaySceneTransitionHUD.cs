using SteerShot.Engine;
using Tavrin.Utilities;

/// <summary>The stage's doors: opened when the stage starts, closed before the scene it names loads.</summary>
public class GameplaySceneTransitionHUD : BaseSingleton<GameplaySceneTransitionHUD>
{
    [Inject(Id = SceneTransSystemID.SlideDoor)] private ISceneTransitionSystem _SlideDoorSystem = null!;

    public SceneTransitionComponent transitionComp;

    /// <summary>The scene to load once the doors have closed.</summary>
    public byte SceneIndex;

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

    /// <summary>Once disabled, doors that close later load nothing; nothing attaches the load again.</summary>
    protected override void OnDisable()
    {
        if (loadHandler is not null && _SlideDoorSystem is not null) _SlideDoorSystem.OnEndDone -= loadHandler;
    }
}
