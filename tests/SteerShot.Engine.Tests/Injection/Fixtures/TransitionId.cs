using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Injection;

internal enum TransitionId : byte { SlideDoor = 0 }
