/*
 * Binds two interfaces by id, passing the widgets in its public fields as constructor arguments,
 * so those fields must be set before InstallBindings runs.
 */
using SteerShot.Engine.Injection;
using SteerShot.Engine.Ui;

/// <summary>The battle screen's bindings: the result-popup countdown and the slide doors.</summary>
public sealed class GameplayHUDInstaller : SceneInstaller
{
    public Image imgLeft = null!;
    public Image imgRight = null!;
    public CanvasScaler cvsScaler = null!;
    public Canvas ResultHUD = null!;

    public override void InstallBindings()
    {
        // The id keeps this countdown apart from RoundTimer and PrepareTimer, bound to the same
        // interface.
        Container.Bind<ICountdownTimerSystem>().To<PopupTimerSystem>().WithId("ResultTimer").AsCached().WithArguments(ResultHUD);
        Container.Bind<ISceneTransitionSystem>().To<SlideDoorTransitionSystem>().WithId(SceneTransSystemID.SlideDoor).AsSingle()
            .WithArguments(cvsScaler, imgLeft, imgRight);
    }
}
