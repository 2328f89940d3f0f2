using SteerShot.Engine;

/// <summary>Loads another scene once its scene has run for a number of seconds of game time.</summary>
public sealed class LoadSceneAfter : Component
{
    public float Seconds = 2f;
    public int SceneIndex = 1;

    protected override void Start() => RunAfter(Seconds, () => Application.LoadScene(SceneIndex));
}
