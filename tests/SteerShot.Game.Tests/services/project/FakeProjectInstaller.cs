using SteerShot.Engine.Injection;

namespace SteerShot.Game.Tests;

/// <summary>Hands the scene the test's save and advert services in place of the real ones.</summary>
internal sealed class FakeProjectInstaller(FakeSaveSystem save, FakeAdSystem ad) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISaveSystem>().FromInstance(save).AsSingle();
        Container.Bind<IAdSystem>().FromInstance(ad).AsSingle();
    }
}
