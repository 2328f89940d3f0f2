using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class AdScreen : ServiceScreen
{
    [Inject] private IAds? _adSystem;
    public IAds? AdsService => _adSystem;
}
