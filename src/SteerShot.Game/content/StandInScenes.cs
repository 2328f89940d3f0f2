/*
 * Defines two scenes as builders whose lambdas create the camera, canvas and controls, so each run
 * makes its own objects. GameScenes lists them in slots 0 and 1, ahead of the stages. Splash hands
 * over by a LoadSceneAfter timer, while Lobby waits for a click on its button.
 */
using System.Numerics;
using SteerShot.Engine;

/// <summary>
/// The two scenes before the stages until the lobby is built: a title that gives way to the
/// lobby after a moment, and a bare lobby with one way into stage one.
/// </summary>
public static class StandInScenes
{
    public const float SplashSeconds = 2f;
    public const string PlayButtonName = "Play Stage 1";

    public static readonly ISceneBuilder Splash = new SceneBuilder("Splash", _ =>
    {
        Backdrop(new Color(0.08f, 0.1f, 0.18f));
        var canvas = UiKit.Canvas("Title Screen", 0);
        UiKit.Label(UiKit.Rect(canvas.Transform, "Title", UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(900, 140)), "STEERSHOT", 110, BattleScreenBuilder.Gold);
        UiKit.Label(UiKit.Rect(canvas.Transform, "Tagline", UiKit.Centre, UiKit.Centre, new Vector2(0, -50), new Vector2(900, 50)), "One shot a round. Steer it through them all.", 30, Color.White, bold: false);
        var timer = new SceneObject("Splash Timer").AddComponent<LoadSceneAfter>();
        // Set here because LoadSceneAfter reads Seconds in its Start to schedule the load; a later
        // change would not move it. SceneIndex is read only when the delay ends.
        timer.Seconds = SplashSeconds;
        timer.SceneIndex = ValueDefinitions.LOBBY_INDEX;
    });

    public static readonly ISceneBuilder Lobby = new SceneBuilder("Lobby", _ =>
    {
        Backdrop(new Color(0.12f, 0.2f, 0.32f));
        var canvas = UiKit.Canvas("Lobby Screen", 0);
        UiKit.Label(UiKit.Rect(canvas.Transform, "Title", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -80), new Vector2(900, 100)), "STEERSHOT", 80, BattleScreenBuilder.Gold);
        var play = UiKit.Button(canvas.Transform, PlayButtonName, "PLAY STAGE 1", BattleScreenBuilder.Go, UiKit.Centre, UiKit.Centre, new Vector2(0, -20), new Vector2(400, 110), 42);
        // Scene numbers are positions in GameScenes.All, so reordering that list changes what this
        // button opens.
        play.OnClick.AddListener(() => Application.LoadScene(ValueDefinitions.SCENE_1_INDEX));
    });

    /// <summary>
    /// Gives the scene its camera, whose background colour fills the view behind the canvas.
    /// </summary>
    private static void Backdrop(Color colour)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = colour;
    }
}
