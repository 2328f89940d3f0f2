
/*
 * A second ISave with its own journal entry, distinguishable from FileSave.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class SceneSave : ISave
{
    public SceneSave() => Journal.Entries.Add("scene save built");
}
