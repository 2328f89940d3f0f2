/*
 * Keeps its object turning by a small yaw each update.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.WindowBenchmark;

internal sealed class Turner : Component
{
    /// <summary>
    /// Scaling by DeltaTime keeps the turning speed independent of frame rate.
    /// </summary>
    protected override void Update() => Transform.Rotation *= Rotations.Yaw(45 * SteerShot.Engine.Facades.Time.DeltaTime);
}
