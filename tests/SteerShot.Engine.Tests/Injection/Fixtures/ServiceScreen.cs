using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal abstract class ServiceScreen : Component
{
    [Inject] private ISave? _SaveSystem;
    public ISave? Save => _SaveSystem;
    public ISave? SaveAtAwake;

    protected internal override void Awake()
    {
        SaveAtAwake = _SaveSystem;
        Journal.Entries.Add($"{Name} awake");
    }
}
