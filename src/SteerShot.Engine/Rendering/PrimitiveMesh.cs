namespace SteerShot.Engine.Rendering;

/// <summary>The built-in shapes a <see cref="MeshRenderer"/> can draw, each a unit shape centred on its origin.</summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
