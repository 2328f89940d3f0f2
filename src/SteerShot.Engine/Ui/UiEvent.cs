namespace SteerShot.Engine.Ui;

/// <summary>
/// A widget's notification. Listeners run in the order they were added; one that adds or
/// removes listeners while running changes only later raises. A copy of a template starts
/// with no listeners.
/// </summary>
public sealed class UiEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener ?? throw new ArgumentNullException(nameof(listener));

    /// <summary>Removes the last added copy of <paramref name="listener"/>; one that is not there is ignored.</summary>
    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public int ListenerCount => listeners?.GetInvocationList().Length ?? 0;

    public void Invoke() => listeners?.Invoke();
}
