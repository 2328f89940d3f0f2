using SteerShot.Engine.Core;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

/// <summary>Counts the stage's round preparations from before anyone else starts.</summary>
[ExecutionOrder(-1000)]
internal sealed class EventCounter : Component
{
    public int Preparations;

    protected override void Start() => this.RegisterListener(EventID.PrepareSpawnEnemy, _ => Preparations++);
}
