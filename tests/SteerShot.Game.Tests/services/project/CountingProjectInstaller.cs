using SteerShot.Engine.Injection;

namespace SteerShot.Game.Tests;

/// <summary>The project's bindings with the save service counted.</summary>
internal sealed class CountingProjectInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISaveSystem>().To<CountingSaveSystem>().AsSingle();
        Container.Bind<IAdSystem>().To<MediationAdSystem>().AsSingle();
    }
}
