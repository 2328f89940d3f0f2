using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;

/// <summary>Scene 0, the first the game opens: the painted splash art and its title for two seconds, then the lobby.</summary>
public sealed class SplashScene : ISceneBuilder
{
    public const string TitleText = "STEERSHOT";
    public const string TaglineText = "One shot a round. Steer it through them all.";

    public string Name => "Splash";

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = LobbyArt.Night;

        var canvas = UiKit.Canvas("Splash Screen", 0);
        canvas.SceneObject.AddComponent<SplashArtHUD>();
        var art = UiKit.Rect(canvas.Transform, "Splash Art", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(1280, 720));
        UiKit.Image(art, Color.White, LobbyArt.Splash);

        Title(canvas.Transform, TitleText, 120, new Vector2(0, 190));
        var tagline = UiKit.Rect(canvas.Transform, "Tagline", UiKit.Centre, UiKit.Centre, new Vector2(0, 95), new Vector2(900, 50));
        UiKit.Label(tagline, TaglineText, 30, new Color(1, 1, 1, 0.9f), bold: false);
    }

    /// <summary>A gold title over its own dark copy, so it reads on any part of the art.</summary>
    public static Label Title(Transform parent, string text, float size, Vector2 position)
    {
        var shadow = UiKit.Rect(parent, "Title Shadow", UiKit.Centre, UiKit.Centre, position + new Vector2(5, -6), new Vector2(1000, size * 1.3f));
        UiKit.Label(shadow, text, size, new Color(0.1f, 0.06f, 0.02f, 0.8f));
        var title = UiKit.Rect(parent, "Title", UiKit.Centre, UiKit.Centre, position, new Vector2(1000, size * 1.3f));
        return UiKit.Label(title, text, size, Palette.Gold);
    }
}
