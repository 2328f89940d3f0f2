using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class FileSave : ISave
{
    public FileSave() => Journal.Entries.Add("save built");
}
