namespace SteerShot.Engine.Ui;

/// <summary>A widget's value notification, carrying the new value; behaves as <see cref="UiEvent"/>.</summary>
public sealed class ValueChangedEvent<T>
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener ?? throw new ArgumentNullException(nameof(listener));

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void Invoke(T value) => listeners?.Invoke(value);
}
