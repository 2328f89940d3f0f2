namespace SteerShot.Engine.Ui;

/// <summary>
/// A widget's notification. Listeners run in the order they were added; one that adds a
/// listener while running changes only later raises. A copy of a template starts with no
/// listeners.
/// </summary>
public sealed class UiEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener ?? throw new ArgumentNullException(nameof(listener));

    public void Invoke() => listeners?.Invoke();
}
