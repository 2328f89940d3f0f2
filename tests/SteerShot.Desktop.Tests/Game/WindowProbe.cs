using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>Reads and clicks a window the way the window tests need: pixels by share, clicks through the host's mouse.</summary>
internal static class WindowProbe
{
    /// <summary>The share of the captured pixels in a square around a window point that pass <paramref name="test"/>.</summary>
    public static double Share(DesktopHost host, Vector2 at, int half, Func<Raylib_cs.Color, bool> test)
    {
        var width = host.Runtime.Screen.Width;
        var height = host.Runtime.Screen.Height;
        int hits = 0, all = 0;
        for (var y = (int)at.Y - half; y <= (int)at.Y + half; y++)
            for (var x = (int)at.X - half; x <= (int)at.X + half; x++)
            {
                if (x < 0 || y < 0 || x >= width || y >= height) continue;
                all++;
                if (test(host.ReadPixel(x, y))) hits++;
            }
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>A press and release at a window pixel (top-left origin), a frame each, through the host's mouse path.</summary>
    public static void Click(DesktopHost host, Vector2 windowPixel)
    {
        host.InjectMouse(windowPixel, leftDown: false);
        host.Frame(1 / 60f);
        host.InjectMouse(windowPixel, leftDown: true);
        host.Frame(1 / 60f);
        host.InjectMouse(windowPixel, leftDown: false);
        host.Frame(1 / 60f);
        Park(host);
    }

    /// <summary>Resizes the window as a player's drag does, and runs frames until the game has taken the new size.</summary>
    public static void Resize(DesktopHost host, int width, int height)
    {
        Raylib_cs.Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 60 && (host.Runtime.Screen.Width, host.Runtime.Screen.Height) != (width, height); i++) host.Frame(1 / 60f);
        Assert.Equal((width, height), (host.Runtime.Screen.Width, host.Runtime.Screen.Height));
        host.Frame(1 / 60f);
    }

    /// <summary>
    /// Holds the scripted mouse outside the window, so the X server's real pointer, wherever an
    /// earlier test left it, never lights up a control and changes a picture.
    /// </summary>
    public static void Park(DesktopHost host) => host.InjectMouse(new Vector2(-100, -100), leftDown: false);

    /// <summary>The image of the object called <paramref name="name"/> somewhere under the object called <paramref name="parent"/>.</summary>
    public static Image FindUnder(Scene scene, string parent, string name)
    {
        var stack = new Stack<Transform>([scene.Find(parent)!.Transform]);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.SceneObject.Name == name && t.SceneObject.GetComponent<Image>() is { } image) return image;
            for (var i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
        throw new InvalidOperationException($"No {name} under {parent}");
    }
}
