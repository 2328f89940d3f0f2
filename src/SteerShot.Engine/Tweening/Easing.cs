/*
 * Maps linear progress to eased progress with one stateless closed-form curve per Ease value; t is
 * not clamped, so the caller must keep it in range.
 */
namespace SteerShot.Engine.Tweening;

/// <summary>The ease curves: progress t in [0, 1] to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// About 2.595. InOutBack halves each of its two curves, so the larger constant keeps the dip
    /// near 0.1, as in InBack.
    /// </summary>
    private const float InOutOvershoot = Overshoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            // Goes below 0 early on: t = 0.5 gives about -0.088, so interpolated values briefly
            // pass their start.
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutBack: { var u = t - 1f; return u * u * ((Overshoot + 1f) * u + Overshoot) + 1f; }
            case Ease.InOutBack:
                {
                    if (t < 0.5f)
                    {
                        var u = 2f * t;
                        return 0.5f * (u * u * ((InOutOvershoot + 1f) * u - InOutOvershoot));
                    }
                    // v runs from -1 to 0, mirroring the first half; at v = -1 the result is 0.5,
                    // where that half ends.
                    var v = 2f * t - 2f;
                    return 0.5f * (v * v * ((InOutOvershoot + 1f) * v + InOutOvershoot) + 2f);
                }
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease");
        }
    }
}
