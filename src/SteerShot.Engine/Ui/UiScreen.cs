using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>The screen size a UI component lays itself out against.</summary>
internal static class UiScreen
{
    /// <summary>Falls back to the current runtime for templates, which belong to no scene.</summary>
    public static Vector2 SizeOf(Component component)
    {
        var runtime = component.SceneObject.Runtime ?? (Runtime.HasCurrent ? Runtime.Current : null);
        return runtime is null ? new Vector2(800, 600) : new Vector2(runtime.Screen.Width, runtime.Screen.Height);
    }
}
