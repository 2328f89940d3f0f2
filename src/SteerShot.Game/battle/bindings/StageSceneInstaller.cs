using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

/// <summary>
/// A stage's bindings: its enemy pool, its spawn rules and the two round countdowns, one of each
/// per stage visit. Each stage's own set picks the rules (<see cref="StageSceneInstaller{TSpawnSystem}"/>);
/// the stage's builder hands any of them the pool.
/// </summary>
public abstract class StageSceneInstaller : SceneInstaller
{
    /// <summary>The template whose root carries the stage's <see cref="EnemyObjectPooling"/>.</summary>
    public SceneObject EnemiesPoolerPrefab = null!;

    public override void InstallBindings()
    {
        Container.Bind<EnemyObjectPooling>().FromComponentInNewPrefab(EnemiesPoolerPrefab).AsSingle();
        BindSpawnSystem();
        Container.Bind<ICountdownTimerSystem>().To<StartRoundTimerSystem>().WithId("RoundTimer").AsSingle();
        Container.Bind<ICountdownTimerSystem>().To<PrepareTimerSystem>().WithId("PrepareTimer").AsSingle();
    }

    /// <summary>Binds <see cref="ISpawnSystem"/> to the stage's own rules.</summary>
    protected abstract void BindSpawnSystem();
}
