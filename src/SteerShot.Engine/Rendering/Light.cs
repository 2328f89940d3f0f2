using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Rendering;

/// <summary>A light of the scene; it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The light every surface gets whatever way it faces.</summary>
    public Color AmbientColor { get; set; } = new(0.25f, 0.25f, 0.3f);

    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Of(SceneObject.RequireRuntime()).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(SceneObject.RequireRuntime()).Remove(this);
}
