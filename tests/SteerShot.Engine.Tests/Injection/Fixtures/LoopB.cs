using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class LoopB(LoopA a) { public LoopA A { get; } = a; }
