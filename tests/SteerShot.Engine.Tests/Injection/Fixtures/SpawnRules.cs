using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>Spawn rules: a plain object the container builds, with a field it fills.</summary>
internal sealed class SpawnRules
{
    [Inject] private Pool? _ObjectPooler;
    public Pool? Pooler => _ObjectPooler;
}
