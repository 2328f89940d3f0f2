using SteerShot.Engine.Injection;

/// <summary>
/// The two services that outlive every scene, one instance each for the run, built when a scene
/// object first asks for them: the save service, then the advert service.
/// </summary>
public sealed class ProjectInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ISaveSystem>().To<JsonSaveSystem>().AsSingle();
        Container.Bind<IAdSystem>().To<MediationAdSystem>().AsSingle();
    }
}
