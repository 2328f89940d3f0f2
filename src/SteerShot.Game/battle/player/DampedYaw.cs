using System.Numerics;
using SteerShot.Engine.Core;

/// <summary>
/// A critically damped turn about the world's vertical axis toward the absolute heading of a
/// stick value, taking the shorter way round. Each user keeps its own smoothing velocity.
/// </summary>
public static class DampedYaw
{
    /// <summary>Stick values whose squared length is below this count as no stick at all.</summary>
    public const float ZERO_SQR = 9.9999994e-11f;

    private const float RAD_TO_DEG = 57.29578f;
    private const float DEG_TO_RAD = 0.017453292f;

    public static bool IsZero(Vector2 Axis) => Axis.X * Axis.X + Axis.Y * Axis.Y < ZERO_SQR;

    /// <summary>One frame of the game's frame time.</summary>
    public static void Turn(Transform transform, Vector2 Axis, float smoothTime, ref float velocity) =>
        Turn(transform, Axis, smoothTime, ref velocity, SteerShot.Engine.Facades.Time.DeltaTime);

    /// <summary>One frame of <paramref name="deltaTime"/> seconds; the heading lands on the goal rather than pass it.</summary>
    public static void Turn(Transform transform, Vector2 Axis, float smoothTime, ref float velocity, float deltaTime)
    {
        var target = MathF.Atan2(Axis.X, Axis.Y) * RAD_TO_DEG;
        var current = transform.EulerAngles.Y;
        var goal = current + ShorterArc(target - current);
        var heading = SmoothDamp(current, goal, ref velocity, smoothTime, deltaTime);
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * DEG_TO_RAD);
    }

    /// <summary>The turn from 0 to <paramref name="difference"/> degrees within half a circle; exactly half a circle turns toward increasing yaw.</summary>
    public static float ShorterArc(float difference)
    {
        var r = difference - MathF.Floor(difference / 360f) * 360f;
        r = Math.Clamp(r, 0f, 360f);
        if (r > 180f) r -= 360f;
        return r;
    }

    private static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var c = current - goal;
        var t = (velocity + omega * c) * deltaTime;
        velocity = (velocity - omega * t) * e;
        var h = goal + (c + t) * e;
        if (goal - current > 0f == h > goal)
        {
            h = goal;
            velocity = 0f;
        }
        return h;
    }
}
