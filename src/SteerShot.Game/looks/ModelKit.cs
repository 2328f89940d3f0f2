using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

/// <summary>Builds models out of flat-coloured primitives, one child object per part.</summary>
public static class ModelKit
{
    /// <summary>A part of <paramref name="size"/> at <paramref name="position"/> under <paramref name="parent"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        if (euler != default) part.Transform.LocalRotation = Rotations.Euler(euler);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        renderer.Size = size;
        return part;
    }

    /// <summary>An empty holder under <paramref name="parent"/>, to turn or scale a group of parts together.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position = default)
    {
        var group = new SceneObject(name, parent.Transform);
        group.Transform.LocalPosition = position;
        return group;
    }

    public static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0, 1), Math.Clamp(color.G * factor, 0, 1), Math.Clamp(color.B * factor, 0, 1), color.A);
}
