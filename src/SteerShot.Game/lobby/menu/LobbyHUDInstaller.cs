using SteerShot.Engine.Injection;
using SteerShot.Engine.Ui;

/// <summary>The lobby's one binding: its slide doors, the same transition the battle screen binds.</summary>
public sealed class LobbyHUDInstaller : SceneInstaller
{
    public Image imgLeft = null!;
    public Image imgRight = null!;
    public CanvasScaler cvsScaler = null!;

    public override void InstallBindings() =>
        Container.Bind<ISceneTransitionSystem>().To<SlideDoorTransitionSystem>().WithId(SceneTransSystemID.SlideDoor).AsSingle()
            .WithArguments(cvsScaler, imgLeft, imgRight);
}
