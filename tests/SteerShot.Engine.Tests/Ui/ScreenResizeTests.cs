using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>A resize of the window reaches what a canvas laid out for the old size, before anything is hit at the new one.</summary>
public class ScreenResizeTests
{
    /// <summary>A pixel-for-unit canvas whose listener pins a button to the screen's right edge, as a layout for the new size would.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Action<Component?, Exception>? stepErrors = null)
        {
            Stage = new UiStage(1000, 500, stepErrors);
            var canvas = Stage.Canvas();
            Scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
            Scaler.Mode = CanvasScaleMode.ConstantPixelSize;
            Button = UiStage.BoxWith<Button>("Edge Button", canvas.Transform, new Vector2(900, 0), new Vector2(100, 100));
            Button.TargetGraphic = Button.GetComponent<Image>();
            Button.OnClick.AddListener(() => Clicks++);
        }

        public UiStage Stage { get; }
        public CanvasScaler Scaler { get; }
        public Button Button { get; }
        public int Clicks { get; private set; }
        public List<Vector2> Heard { get; } = [];

        public void PinToRightEdge()
        {
            var screen = new Vector2(Stage.Runtime.Screen.Width, Stage.Runtime.Screen.Height);
            Heard.Add(screen);
            ((RectTransform)Button.Transform).AnchoredPosition = new Vector2(screen.X - 100, 0);
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Each_resize_is_heard_once_at_the_next_ui_pass_and_a_click_in_that_frame_lands_on_the_new_layout()
    {
        using var rig = new Rig();
        rig.Scaler.ScreenResized += rig.PinToRightEdge;
        rig.Stage.Host.Steps(3);
        Assert.Empty(rig.Heard);

        // Two sizes between frames are one resize, heard at the size the frame finds.
        rig.Stage.Runtime.Screen.Resize(1400, 300);
        rig.Stage.Runtime.Screen.Resize(1600, 400);
        rig.Stage.Click(new Vector2(1550, 50));
        rig.Stage.Host.Steps(3);

        Assert.Equal([new Vector2(1600, 400)], rig.Heard);
        Assert.Equal(1, rig.Clicks);

        rig.Stage.Runtime.Screen.Resize(1000, 500);
        rig.Stage.Host.Step();
        Assert.Equal([new Vector2(1600, 400), new Vector2(1000, 500)], rig.Heard);
    }

    [Fact]
    public void A_failing_listener_goes_to_the_step_error_handler_and_the_next_one_still_runs()
    {
        var errors = new List<(Component?, Exception)>();
        using var rig = new Rig((c, e) => errors.Add((c, e)));
        rig.Scaler.ScreenResized += () => throw new InvalidOperationException("layout failed");
        rig.Scaler.ScreenResized += rig.PinToRightEdge;

        rig.Stage.Runtime.Screen.Resize(1200, 500);
        rig.Stage.Host.Step();

        var (source, error) = Assert.Single(errors);
        Assert.Same(rig.Scaler, source);
        Assert.Equal("layout failed", error.Message);
        Assert.Equal([new Vector2(1200, 500)], rig.Heard);
    }
}
