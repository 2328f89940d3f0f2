using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>A window that clips a strip of cards sliding past it, over a button of the screen below.</summary>
public class RectMask2DTests
{
    private sealed class Strip : IDisposable
    {
        public readonly UiStage Stage = new();
        public readonly List<string> Clicks = new();
        public readonly RectMask2D Mask;
        public readonly Image Window, Inner, Card, Away, Inside, Below;

        public Strip()
        {
            var screen = Stage.Canvas("screen");
            Below = Button("below", screen.Transform, new(0, 0), new(1000, 500)).GetComponent<Image>()!;
            var popup = Stage.Canvas("popup", sortOrder: 1);
            // The window itself catches nothing: what its mask hides must reach the screen below.
            Window = UiStage.Box("window", popup.Transform, new(100, 100), new(200, 100));
            Window.RaycastTarget = false;
            Mask = Window.SceneObject.AddComponent<RectMask2D>();
            var holder = UiStage.Box("holder", Window.Transform, new(0, 0), new(200, 100));
            holder.RaycastTarget = false;
            // Half in the window, half beyond its right edge; and a whole card's width beyond it.
            Card = Button("card", holder.Transform, new(150, 20), new(100, 60)).GetComponent<Image>()!;
            Away = Button("away", holder.Transform, new(300, 20), new(100, 60)).GetComponent<Image>()!;
            // A smaller window inside the first, overhanging its top.
            Inner = UiStage.Box("inner", Window.Transform, new(20, 50), new(60, 100));
            Inner.RaycastTarget = false;
            Inner.SceneObject.AddComponent<RectMask2D>();
            Inside = Button("inside", Inner.Transform, new(0, 0), new(60, 100)).GetComponent<Image>()!;
        }

        private Button Button(string name, Transform parent, Vector2 min, Vector2 size)
        {
            var button = UiStage.BoxWith<Button>(name, parent, min, size);
            button.OnClick.AddListener(() => Clicks.Add(name));
            return button;
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Each_graphic_is_clipped_to_every_window_above_it_and_nothing_else_is()
    {
        using var strip = new Strip();
        strip.Stage.Host.Step();

        var window = new Rect(100, 100, 200, 100);
        Assert.Equal(window, strip.Window.ClipRect);
        Assert.Equal(window, strip.Card.ClipRect);
        Assert.Equal(window, strip.Away.ClipRect);
        Assert.Equal(new Rect(120, 150, 60, 50), strip.Inside.ClipRect); // both windows: the inner one cut at the outer one's top
        Assert.Null(strip.Below.ClipRect);

        strip.Mask.Enabled = false;
        strip.Stage.Host.Step();
        Assert.Null(strip.Card.ClipRect);
        Assert.Equal(new Rect(120, 150, 60, 100), strip.Inside.ClipRect);
    }

    [Theory]
    [InlineData(280, 150, "card")]   // the part of the card inside the window
    [InlineData(320, 150, "below")]  // the same card beyond the window's edge
    [InlineData(450, 150, "below")]  // a card wholly beyond it
    [InlineData(150, 180, "inside")] // inside both windows
    [InlineData(150, 220, "below")]  // inside the inner window only, above the outer one
    public void The_pointer_reaches_a_clipped_card_only_inside_its_window(float x, float y, string clicked)
    {
        using var strip = new Strip();

        strip.Stage.Click(new(x, y));

        Assert.Equal([clicked], strip.Clicks);
    }
}
