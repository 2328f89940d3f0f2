
/*
 * Closes the constructor cycle by asking for a LoopA again.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class LoopB(LoopA a) { public LoopA A { get; } = a; }
