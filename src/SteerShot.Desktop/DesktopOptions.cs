using Raylib_cs;
using SteerShot.Desktop.Ui;
using SteerShot.Engine.Core;

namespace SteerShot.Desktop;

/// <summary>
/// How the desktop host opens its window and draws into it. The runtime's own settings, the
/// window's first size among them, are its <see cref="RuntimeOptions"/>.
/// </summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "SteerShot";
    public bool Resizable { get; init; } = true;

    /// <summary>
    /// The smallest size a resizable window may be dragged to: half the 1280 x 720 the screens
    /// are laid out for, where their smallest text is still readable. It is a hint that window
    /// managers enforce; without one (Xvfb) nothing refuses a smaller size, and the screens are
    /// laid out for whatever size the window has.
    /// </summary>
    public int MinimumWidth { get; init; } = 640;

    /// <inheritdoc cref="MinimumWidth"/>
    public int MinimumHeight { get; init; } = 360;

    /// <summary>Waits for the display's refresh; benchmarks turn it off to see the real cost of a frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Multisampling smooths the edges of the world's shapes. Off unless asked for.</summary>
    // PERF: on software GL (Mesa's llvmpipe, as on machines without a GPU and under Xvfb) four
    // samples a pixel cost about 105 ms of window creation, 43 MB of memory and 4.5 ms of every
    // frame even in a window that only clears, and doubled the battle's frame. Vsync and the
    // resizable window cost nothing measurable there and stay on.
    public bool Antialias { get; init; }

    /// <summary>The Assets folder beside the executable, where the game ships its fonts.</summary>
    public static string DefaultAssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Folder holding the shipped assets (fonts); defaults to the executable's Assets folder.</summary>
    public string AssetFolder { get; init; } = DefaultAssetFolder;

    /// <summary>Fonts the launcher has already read and checked; none reads them from <see cref="AssetFolder"/> as the window opens.</summary>
    public FontFiles? Fonts { get; init; }

    /// <summary>Opens no audio device even when one exists, as on a machine without sound.</summary>
    public bool Silent { get; init; }

    /// <summary>Draws debug lines (the development view).</summary>
    public bool DevelopmentView { get; init; }

    /// <summary>The flags the window opens with, made from the switches above.</summary>
    public ConfigFlags WindowFlags =>
        (VSync ? ConfigFlags.VSyncHint : 0) | (Resizable ? ConfigFlags.ResizableWindow : 0) | (Antialias ? ConfigFlags.Msaa4xHint : 0);
}
