using SteerShot.Engine;

namespace SteerShot.Desktop.Tests;

/// <summary>
/// A save and preference folder of one test's own, removed afterwards, for tests whose outcome
/// depends on a first play or on what the game writes there.
/// </summary>
internal sealed class PrivateGameFolder : IDisposable
{
    public PrivateGameFolder(string name)
    {
        Root = Path.Combine(Path.GetTempPath(), $"steershot-{name}-{Guid.NewGuid():N}");
        Paths = new StoragePaths(Path.Combine(Root, "data"), Path.Combine(Root, "config"));
    }

    public string Root { get; }
    public StoragePaths Paths { get; }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
