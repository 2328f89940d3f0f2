using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Decides how many screen pixels one canvas unit covers on the canvas of the same object.
/// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> and a reference resolution equal to
/// the screen size, one unit is exactly one pixel, which is what the slide doors rely on.
/// Whatever a canvas lays out for one screen size listens to <see cref="ScreenResized"/> to lay
/// itself out again when the window changes.
/// </summary>
public sealed class CanvasScaler : Component
{
    private CanvasScaleMode mode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(800, 600);
    private float matchWidthOrHeight;
    [NotCloned] private Vector2 screenSeen;

    /// <summary>
    /// Raised by the first UI pass that finds the screen at a new size, before that frame's
    /// pointer events and drawing, so what listens is laid out for the new size wherever it is
    /// next hit or drawn. A listener that fails goes to the game's step-error handler and the
    /// others still run.
    /// </summary>
    [field: NotCloned]
    public event Action? ScreenResized;

    public CanvasScaleMode Mode
    {
        get => mode;
        set { mode = value; SyncCanvas(); }
    }

    /// <summary>The screen size the canvas was authored for; settable at run time.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; SyncCanvas(); }
    }

    /// <summary>0 follows the width only, 1 the height only; in between blends them in log space.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set { matchWidthOrHeight = Math.Clamp(value, 0f, 1f); SyncCanvas(); }
    }

    /// <summary>Pixels per canvas unit for the present screen.</summary>
    public float ScaleFactor => ScaleFor(UiScreen.SizeOf(this));

    /// <summary>Pixels per canvas unit on a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize) return 1f;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        // Blending in log space keeps a half-way match symmetric: twice as wide and half as tall gives 1.
        var logWidth = MathF.Log2(screen.X / referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }

    protected internal override void Awake() => screenSeen = UiScreen.SizeOf(this);

    /// <summary>
    /// Tells the scaler the screen's size as a UI walk finds it; a new size raises
    /// <see cref="ScreenResized"/>. True when it did and anyone listened.
    /// </summary>
    internal bool FollowScreen(Vector2 screen)
    {
        if (screen == screenSeen) return false;
        screenSeen = screen;
        var listeners = ScreenResized;
        if (listeners is null) return false;
        var errors = SceneObject.Runtime?.Options.StepErrors;
        if (errors is null)
        {
            listeners();
            return true;
        }
        // Only on a resize: the list of listeners is copied then, never in a steady frame.
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action)listener)(); }
            catch (Exception error) { errors(this, error); }
        }
        return true;
    }

    private void SyncCanvas() => GetComponent<Canvas>()?.SyncRootScale();
}
