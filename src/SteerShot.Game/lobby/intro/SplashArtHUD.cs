using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

/// <summary>
/// The splash picture's timer: sets the run's frame-rate target, then loads the lobby once two
/// seconds of frame time have passed. It asks again every frame until the lobby has replaced it.
/// </summary>
public class SplashArtHUD : Component
{
    public const int TARGET_FRAME_RATE = 60;

    public float ShowTime = 2.0f;

    protected override void Start() => Time.TargetFrameRate = TARGET_FRAME_RATE;

    protected override void Update()
    {
        ShowTime -= Time.DeltaTime;
        if (ShowTime <= 0f) Application.LoadScene(ValueDefinitions.LOBBY_INDEX);
    }
}
