using SteerShot.Engine;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection;

internal sealed class OptionalScreen : Component
{
    [Inject(Optional = true)] public IAds? Ads;
}
