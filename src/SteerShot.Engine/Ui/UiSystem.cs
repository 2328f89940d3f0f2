namespace SteerShot.Engine;

/// <summary>Pointer events for the topmost enabled element under the pointer.</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal void ProcessPointer() { _ = runtime; }
}
