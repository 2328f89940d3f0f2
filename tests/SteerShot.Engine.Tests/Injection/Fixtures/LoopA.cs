using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal sealed class LoopA(LoopB b) { public LoopB B { get; } = b; }
