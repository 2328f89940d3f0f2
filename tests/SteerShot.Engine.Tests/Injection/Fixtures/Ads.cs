
/*
 * Journals its construction, so a test can see when it was built.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class Ads : IAds
{
    public Ads() => Journal.Entries.Add("ads built");
}
