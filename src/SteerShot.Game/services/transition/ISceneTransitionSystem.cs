/// <summary>The doors between scenes: opened when a scene starts, closed before the next one loads.</summary>
public interface ISceneTransitionSystem
{
    /// <summary>Opens the doors over <paramref name="Duration"/> seconds; raises nothing.</summary>
    void StartScene(float Duration);

    /// <summary>Closes the doors over <paramref name="Duration"/> seconds, then raises <see cref="OnEndDone"/>.</summary>
    void EndScene(float Duration);

    /// <summary>Raised each time a closing ends with the doors shut; subscribers run in the order they subscribed.</summary>
    event Action OnEndDone;
}
