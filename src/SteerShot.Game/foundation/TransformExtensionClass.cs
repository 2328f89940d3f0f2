using System.Numerics;
using SteerShot.Engine.Core;

namespace Tavrin.Utilities;

/// <summary>
/// Pose resets, each setting position, then rotation, then scale. Scale is always the local
/// scale, also in the world forms, so a child of a scaled parent keeps the parent's scaling.
/// </summary>
public static class TransformExtensionClass
{
    public static void ResetDefaultTransfrom(this Transform TargetTransform) =>
        ResetWithCustomTransform(TargetTransform, Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static void ResetDefaultLocalTransform(this Transform TargetTransform) =>
        ResetWithCustomLocalTransform(TargetTransform, Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static void ResetWithCustomTransform(this Transform TargetTransform, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        TargetTransform.Position = position;
        TargetTransform.Rotation = rotation;
        TargetTransform.LocalScale = scale;
    }

    public static void ResetWithCustomLocalTransform(this Transform TargetTransform, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        TargetTransform.LocalPosition = position;
        TargetTransform.LocalRotation = rotation;
        TargetTransform.LocalScale = scale;
    }
}
