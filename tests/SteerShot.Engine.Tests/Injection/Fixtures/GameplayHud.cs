using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>Plain receivers for containers used on their own.</summary>
internal sealed class GameplayHud
{
    [Inject] private IAds? _adSystem;
    public IAds? Ads => _adSystem;
}
