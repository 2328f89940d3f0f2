
/*
 * Takes three arguments of one type, so only their order distinguishes them.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class Doors(Panel scaler, Panel left, Panel right)
{
    public Panel Scaler { get; } = scaler;
    public Panel Left { get; } = left;
    public Panel Right { get; } = right;
}
