/*
 * Keeps its object on screen at a point 2.2 units above Target, projected in LateUpdate so that
 * movement made in Update is included.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;

namespace SteerShot.WindowBenchmark;

internal sealed class FloatOver : Component
{
    public SteerShot.Engine.Core.Transform? Target;

    protected override void LateUpdate()
    {
        if (Target is null || Camera.Main is not { } camera) return;
        var p = camera.WorldToScreenPoint(Target.Position + new Vector3(0, 2.2f, 0));
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
