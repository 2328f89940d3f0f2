
/*
 * Remembers in a flag that it was disposed, so tests can check.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class SceneResource : IDisposable
{
    public bool Disposed { get; private set; }
    public void Dispose() => Disposed = true;
}
