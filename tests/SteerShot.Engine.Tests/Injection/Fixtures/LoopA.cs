
/*
 * Needs a LoopB, which needs a LoopA, forming a constructor cycle.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class LoopA(LoopB b) { public LoopB B { get; } = b; }
