using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class UnreadableSave : ISave
{
    public UnreadableSave() => throw new IOException("save file is not valid JSON");
}
