using System.Numerics;

namespace SteerShot.Engine.Physics;

/// <summary>A box that turns with its object's world rotation and stretches with its world scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeWorldShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, Size * t.LossyScale * 0.5f);
    }
}
