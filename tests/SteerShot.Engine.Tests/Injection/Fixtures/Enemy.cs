using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal sealed class Enemy : Component
{
    [Inject] public Pool? _ObjectPooler;
    public Pool? PoolerAtAwake;

    protected internal override void Awake() => PoolerAtAwake = _ObjectPooler;
}
