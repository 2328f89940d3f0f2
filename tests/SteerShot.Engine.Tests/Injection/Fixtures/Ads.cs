using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class Ads : IAds
{
    public Ads() => Journal.Entries.Add("ads built");
}
