/// <summary>A door holder's authored slide times in seconds: opening at the scene's start, closing before the next.</summary>
[Serializable]
public struct SceneTransitionComponent
{
    public float StartDuration;
    public float EndDuration;
}
