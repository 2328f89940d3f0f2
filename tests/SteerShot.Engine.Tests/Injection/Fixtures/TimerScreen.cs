using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class TimerScreen : Component
{
    [Inject("RoundTimer")] public ICountdown? Round;
    [Inject(Id = "PrepareTimer")] public ICountdown? Prepare;
    [Inject(TransitionId.SlideDoor)] public ICountdown? Door;
    [Inject] public ICountdown? Unnamed { get; private set; }
}
