
/*
 * Its member equals zero, letting tests compare it with a plain 0.
 */
namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal enum TransitionId : byte { SlideDoor = 0 }
