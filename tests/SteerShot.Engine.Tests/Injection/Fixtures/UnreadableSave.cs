
/*
 * Fails in its constructor, so tests can see how the container reports it.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class UnreadableSave : ISave
{
    public UnreadableSave() => throw new IOException("save file is not valid JSON");
}
