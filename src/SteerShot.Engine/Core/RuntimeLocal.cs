namespace SteerShot.Engine.Core;

/// <summary>
/// A value kept apart for each runtime, where a static field would be one for the whole process:
/// what game code holds once per game (a scene's singletons, its event bus) stays with its own
/// game when tests run several side by side. Reads and writes go to <see cref="Runtime.Current"/>.
/// </summary>
public sealed class RuntimeLocal<T> where T : class
{
    private readonly int index = Runtime.ReserveLocal();

    /// <summary>The current runtime's value; none before it was set, or with no runtime running.</summary>
    public T? Value
    {
        get => Runtime.CurrentOrNone?.GetLocal(index) as T;
        set => Runtime.Current.SetLocal(index, value);
    }
}
