
/*
 * Journals each construction, so counting "save built" gives the number of instances.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class FileSave : ISave
{
    public FileSave() => Journal.Entries.Add("save built");
}
