using System.Numerics;

namespace SteerShot.Engine;

/// <summary>
/// Decides how many screen pixels one canvas unit covers on the canvas of the same object.
/// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> and a reference resolution equal to
/// the screen size, one unit is exactly one pixel, which is what the slide doors rely on.
/// </summary>
public sealed class CanvasScaler : Component
{
    private CanvasScaleMode mode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(800, 600);
    private float matchWidthOrHeight;
    private float constantScaleFactor = 1f;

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

    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set { constantScaleFactor = value; SyncCanvas(); }
    }

    /// <summary>Pixels per canvas unit for the present screen.</summary>
    public float ScaleFactor => ScaleFor(UiScreen.SizeOf(this));

    /// <summary>Pixels per canvas unit on a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (mode == CanvasScaleMode.ConstantPixelSize) return constantScaleFactor;
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        // Blending in log space keeps a half-way match symmetric: twice as wide and half as tall gives 1.
        var logWidth = MathF.Log2(screen.X / referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }

    private void SyncCanvas() => GetComponent<Canvas>()?.SyncRootScale();
}
