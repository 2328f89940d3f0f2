using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class SceneSave : ISave
{
    public SceneSave() => Journal.Entries.Add("scene save built");
}
