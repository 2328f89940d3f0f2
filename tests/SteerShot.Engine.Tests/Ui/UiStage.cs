using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>A running empty scene on a screen of a chosen size, with helpers to build UI and drive the mouse.</summary>
internal sealed class UiStage : IDisposable
{
    public UiStage(int width = 1000, int height = 500, Action<Component?, Exception>? stepErrors = null)
    {
        Host = new HeadlessHost([new SceneBuilder("ui", _ => { })], HeadlessHost.Defaults with { ScreenWidth = width, ScreenHeight = height, StepErrors = stepErrors }).Start();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent, ui: true).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A point-anchored image whose lower-left corner sits at <paramref name="min"/> on a canvas with the parent's lower-left anchor.</summary>
    public static Image Box(string name, Transform parent, Vector2 min, Vector2 size)
    {
        var image = new SceneObject(name, parent, ui: true).AddComponent<Image>();
        image.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, min, size);
        return image;
    }

    public static T BoxWith<T>(string name, Transform parent, Vector2 min, Vector2 size) where T : Component, new() =>
        Box(name, parent, min, size).SceneObject.AddComponent<T>();

    public void Press(Vector2 at) { Host.Devices.MousePosition = at; Host.Devices.SetMouseButton(MouseButton.Left, true); Host.Step(); }
    public void MoveTo(Vector2 at) { Host.Devices.MousePosition = at; Host.Step(); }
    public void Release(Vector2 at) { Host.Devices.MousePosition = at; Host.Devices.SetMouseButton(MouseButton.Left, false); Host.Step(); }

    public void Click(Vector2 at) { Press(at); Release(at); }

    /// <summary>Frames with the mouse left as it is, past the double-click interval: whatever came up under the pointer has been seen.</summary>
    public void Rest() => Host.RunFor(UiSystem.DoubleClickInterval + 0.05f);

    public void Dispose() => Host.Dispose();
}
