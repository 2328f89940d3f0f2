using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The slide doors of the lobby and the stages: one pace for both, the painted halves in a
/// stage's colours, and the doors' canvas with the scene's door holder on top of everything.
/// </summary>
public static class SlideDoors
{
    /// <summary>How long the doors take to open or to close, in every scene.</summary>
    public const float Seconds = 0.6f;

    /// <summary>
    /// The doors' canvas above every other layer, holding the scene's <typeparamref name="THolder"/>,
    /// and its two halves painted in <paramref name="look"/>'s colours, for the scene's bindings.
    /// </summary>
    public static (CanvasScaler Scaler, Image Left, Image Right) Build<THolder>(StageLook look) where THolder : SceneTransitionHUD<THolder>, new()
    {
        // The transition sets this scaler to one canvas unit per pixel, so it is not fitted.
        var doors = UiKit.Canvas("Doors", sortOrder: 100, fit: false);
        var scaler = doors.GetComponent<CanvasScaler>()!;
        var holder = doors.SceneObject.AddComponent<THolder>();
        holder.transitionComp = new SceneTransitionComponent { StartDuration = Seconds, EndDuration = Seconds };
        // Each door is pinned to its own edge: at x 0 it covers that half, at its half width it is just off screen.
        var left = UiKit.Rect(doors.Transform, "Door Left", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(640, 720));
        var right = UiKit.Rect(doors.Transform, "Door Right", new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(640, 720));
        return (scaler, UiKit.Image(left, Color.White, Half(true, look), raycast: true),
            UiKit.Image(right, Color.White, Half(false, look), raycast: true));
    }

    /// <summary>A door half: planks, a studded frame and half a crest at the meeting edge.</summary>
    public static Sprite Half(bool left, StageLook look) => GameSprites.Painted($"Door {(left ? "L" : "R")} {look.Door}", 320, 360, () =>
    {
        const int w = 320, h = 360;
        var canvas = new PixelCanvas(w, h).RoundedRect(0, 0, w, h, 0, look.Door);
        for (var x = 20; x < w; x += 50)
            canvas.Line(new Vector2(x, 10), new Vector2(x, h - 10), 3, ModelKit.Shade(look.Door, 0.75f));
        canvas.RoundedRect(0, 0, w, 16, 0, look.DoorTrim).RoundedRect(0, h - 16, w, h, 0, look.DoorTrim);
        var edge = left ? w - 10f : 10f;
        canvas.RoundedRect(edge - 10, 0, edge + 10, h, 0, look.DoorTrim);
        for (var y = 40; y < h - 20; y += 60)
            canvas.Circle(left ? 30 : w - 30, y, 6, look.DoorTrim).Circle(edge, y, 5, ModelKit.Shade(look.DoorTrim, 0.7f));
        canvas.Circle(left ? w : 0, h / 2f, 70, look.DoorTrim).Circle(left ? w : 0, h / 2f, 56, ModelKit.Shade(look.Door, 1.3f));
        return canvas;
    });
}
