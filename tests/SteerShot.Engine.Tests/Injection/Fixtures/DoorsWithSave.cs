
namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>Two positional arguments, then one the container fills itself.</summary>
internal sealed class DoorsWithSave(Panel left, Panel right, ISave save)
{
    public Panel Left { get; } = left;
    public Panel Right { get; } = right;
    public ISave Save { get; } = save;
}
