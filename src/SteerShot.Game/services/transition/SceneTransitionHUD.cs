using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;
using Tavrin.Utilities;

/// <summary>
/// A scene's door holder: opens the doors when the scene starts and, when asked to leave, closes
/// them and loads the scene it was given once they have shut. The stage and the lobby each have one.
/// </summary>
public abstract class SceneTransitionHUD<T> : BaseSingleton<T> where T : SceneTransitionHUD<T>
{
    [Inject(Id = SceneTransSystemID.SlideDoor)] private ISceneTransitionSystem _SlideDoorSystem = null!;

    public SceneTransitionComponent transitionComp;

    /// <summary>The scene to load once the doors have closed: the last one asked for before they met.</summary>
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

    /// <summary>Once disabled (which includes its destruction), doors that close later load nothing.</summary>
    protected override void OnDisable()
    {
        if (loadHandler is not null && _SlideDoorSystem is not null) _SlideDoorSystem.OnEndDone -= loadHandler;
    }
}
