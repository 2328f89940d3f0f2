using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Rendering;

/// <summary>
/// Draws one flat-coloured primitive on its object. The shape is <see cref="Size"/> big in the
/// object's own axes, centred at <see cref="Offset"/>, so it scales, turns and moves with the object.
/// It is drawn while enabled on an object shown in its hierarchy.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Full extents of the shape in local units, before the object's world scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>World centre, rotation and extents of the shape as the host draws it.</summary>
    public void GetWorldPose(out Vector3 center, out Quaternion rotation, out Vector3 size)
    {
        var t = Transform;
        center = t.TransformPoint(Offset);
        rotation = t.Rotation;
        size = Size * t.LossyScale;
    }

    protected internal override void OnEnable() => RenderWorld.Of(SceneObject.RequireRuntime()).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(SceneObject.RequireRuntime()).Remove(this);
}
