using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

/// <summary>
/// A stage's bindings: its enemy pool, its spawn rules <typeparamref name="TSpawnSystem"/> and the
/// two round countdowns, one of each per stage visit.
/// </summary>
public abstract class StageSceneInstaller<TSpawnSystem> : SceneInstaller where TSpawnSystem : ISpawnSystem
{
    /// <summary>The template whose root carries the stage's <see cref="EnemyObjectPooling"/>.</summary>
    public SceneObject EnemiesPoolerPrefab = null!;

    public override void InstallBindings()
    {
        Container.Bind<EnemyObjectPooling>().FromComponentInNewPrefab(EnemiesPoolerPrefab).AsSingle();
        Container.Bind<ISpawnSystem>().To<TSpawnSystem>().AsSingle();
        Container.Bind<ICountdownTimerSystem>().To<StartRoundTimerSystem>().WithId("RoundTimer").AsSingle();
        Container.Bind<ICountdownTimerSystem>().To<PrepareTimerSystem>().WithId("PrepareTimer").AsSingle();
    }
}
