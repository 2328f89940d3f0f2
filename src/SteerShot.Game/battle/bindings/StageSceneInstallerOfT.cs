/// <summary>A stage's bindings with its spawn rules <typeparamref name="TSpawnSystem"/>.</summary>
public abstract class StageSceneInstaller<TSpawnSystem> : StageSceneInstaller where TSpawnSystem : ISpawnSystem
{
    protected override void BindSpawnSystem() => Container.Bind<ISpawnSystem>().To<TSpawnSystem>().AsSingle();
}
