using System.Numerics;

namespace SteerShot.Engine.Input;

/// <summary>
/// The radial deadzone every gamepad stick is read through. Sticks rarely rest at exactly zero,
/// and a pass-through action would hand that drift to whatever steers, so the character and
/// the projectile would creep. Below <see cref="Min"/> the stick reads (0, 0); from there up to
/// <see cref="Max"/> the length is rescaled to 0..1, keeping the direction; beyond it reads length 1.
/// </summary>
public static class StickDeadzone
{
    public const float Min = 0.125f;
    public const float Max = 0.925f;

    public static Vector2 Apply(Vector2 raw)
    {
        var length = raw.Length();
        if (length < Min) return Vector2.Zero;
        var scaled = (MathF.Min(length, Max) - Min) / (Max - Min);
        return raw * (scaled / length);
    }
}
