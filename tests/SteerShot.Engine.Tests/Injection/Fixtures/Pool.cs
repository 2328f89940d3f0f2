using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection.Fixtures;

/// <summary>A component the scene takes from a copy of a template.</summary>
internal sealed class Pool : Component
{
    [Inject] private ISave? _SaveSystem;
    public bool HadSaveAtAwake;

    protected internal override void Awake()
    {
        HadSaveAtAwake = _SaveSystem is not null;
        Journal.Entries.Add($"pool awake in {SceneObject.Scene?.Name}");
    }
}
