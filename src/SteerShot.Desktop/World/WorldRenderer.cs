using System.Numerics;
using Raylib_cs;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;
using EngineColor = SteerShot.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace SteerShot.Desktop.World;

/// <summary>
/// Draws the main camera's view of every shown mesh, lit by the scene's first light.
/// The engine's world is left-handed (+x right when looking along +z); Raylib's is
/// right-handed, so the whole world, camera included, is mirrored in x on the way in.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    private readonly LitShader shader = new();
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly Matrix4x4[][] instances = new Matrix4x4[Enum.GetValues<PrimitiveMesh>().Length][];
    private readonly int[] instanceCounts = new int[Enum.GetValues<PrimitiveMesh>().Length];
    private readonly bool[] translucent = new bool[Enum.GetValues<PrimitiveMesh>().Length];
    private Material material;

    public WorldRenderer()
    {
        meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1, 1, 1);
        meshes[(int)PrimitiveMesh.Sphere] = LeanMeshes.Sphere();
        meshes[(int)PrimitiveMesh.Cylinder] = LeanMeshes.Cylinder();
        meshes[(int)PrimitiveMesh.Capsule] = meshes[(int)PrimitiveMesh.Cylinder];
        meshes[(int)PrimitiveMesh.Cone] = LeanMeshes.Cone();
        meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        for (var i = 0; i < instances.Length; i++) instances[i] = new Matrix4x4[64];
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public void Draw(Runtime runtime, bool developmentView)
    {
        var world = RenderWorld.Of(runtime);
        var camera = world.MainCamera;
        Raylib.ClearBackground(ToRaylib(camera?.BackgroundColor ?? new EngineColor(0.1f, 0.1f, 0.12f)));
        if (camera is null) return;

        ApplyLight(world);
        var position = camera.Transform.Position;
        var view = new Camera3D
        {
            Position = Mirror(position),
            Target = Mirror(position + camera.Transform.Forward),
            Up = Mirror(camera.Transform.Up),
            FovY = camera.ScreenFieldOfView,
            Projection = CameraProjection.Perspective,
        };

        Raylib.BeginMode3D(view);
        // Mirroring flips the winding of every triangle: the faces turned away are now the ones
        // wound the way OpenGL calls front.
        // PERF: every shape but the plane is closed, so with depth testing no face turned away
        // of an opaque one ever shows; drawn, they were half of the triangles software GL set up
        // and binned on the frame's own thread. Culled, the battle's frame went from 16.4-18.0 to
        // 13.4-14.0 ms and its peak memory from 171 to 164.5 MB.
        Rlgl.SetCullFace(CullFront);
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++) DrawRenderer(renderers[i]);
        DrawBursts(runtime);
        FlushInstances();
        if (developmentView) DrawDebugLines(runtime);
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    private void ApplyLight(RenderWorld world)
    {
        if (world.Lights.Count == 0)
        {
            shader.SetLight(Mirror(DefaultLightDirection), new Vector3(0.8f), new Vector3(0.35f));
            return;
        }
        var light = world.Lights[0];
        var c = light.Color;
        var a = light.AmbientColor;
        shader.SetLight(Mirror(light.Direction), new Vector3(c.R, c.G, c.B) * light.Intensity, new Vector3(a.R, a.G, a.B));
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        renderer.GetWorldPose(out var center, out var rotation, out var size);
        var color = ToRaylib(renderer.Color);
        if (renderer.Mesh == PrimitiveMesh.Capsule)
        {
            DrawCapsule(center, rotation, size, color);
            return;
        }
        DrawMesh(renderer.Mesh, center, rotation, size, color);
    }

    /// <summary>A capsule as a cylinder between two spheres, its radius set by the narrower side.</summary>
    private void DrawCapsule(Vector3 center, Quaternion rotation, Vector3 size, RlColor color)
    {
        var radius = 0.5f * MathF.Min(size.X, size.Z);
        var body = MathF.Max(size.Y - 2 * radius, 0);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * (body * 0.5f);
        var ball = new Vector3(radius * 2);
        DrawMesh(PrimitiveMesh.Sphere, center + up, rotation, ball, color);
        DrawMesh(PrimitiveMesh.Sphere, center - up, rotation, ball, color);
        if (body > 0) DrawMesh(PrimitiveMesh.Cylinder, center, rotation, new Vector3(radius * 2, body, radius * 2), color);
    }

    /// <summary>Queues one instance; each kind of mesh is drawn in one call at the end.</summary>
    private void DrawMesh(PrimitiveMesh mesh, Vector3 center, Quaternion rotation, Vector3 size, RlColor color)
    {
        var kind = (int)mesh;
        if (instanceCounts[kind] == instances[kind].Length) Array.Resize(ref instances[kind], instances[kind].Length * 2);
        translucent[kind] |= color.A < 255;
        instances[kind][instanceCounts[kind]++] = LitShader.WithColor(ModelMatrix(center, rotation, size), color);
    }

    /// <summary>
    /// Scale, then turn, then move, then mirror in x, in Raylib's layout: System.Numerics builds
    /// it for row vectors, and Raylib's matrix is the transpose of that.
    /// </summary>
    // PERF: five Raymath calls an instance were five native calls passing 64-byte matrices; the
    // same product in managed SIMD code is a fraction of that over the 700 instances of a battle.
    public static Matrix4x4 ModelMatrix(Vector3 center, Quaternion rotation, Vector3 size)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= -size.X; m.M12 *= size.X; m.M13 *= size.X;
        m.M21 *= -size.Y; m.M22 *= size.Y; m.M23 *= size.Y;
        m.M31 *= -size.Z; m.M32 *= size.Z; m.M33 *= size.Z;
        m.M41 = -center.X; m.M42 = center.Y; m.M43 = center.Z;
        return Matrix4x4.Transpose(m);
    }

    // PERF: one instanced call per kind of mesh instead of one call per shape: a frame of fifty
    // figures is a handful of draws, which matters most to software GL.
    private void FlushInstances()
    {
        for (var kind = 0; kind < meshes.Length; kind++)
        {
            if (instanceCounts[kind] == 0) continue;
            // A plane has no far side to hide its back, and through a see-through shape its far
            // side shows: those draw both sides, as every shape did.
            var bothSides = translucent[kind] || kind == (int)PrimitiveMesh.Plane;
            if (bothSides) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMeshInstanced(meshes[kind], material, instances[kind], instanceCounts[kind]);
            if (bothSides) Rlgl.EnableBackfaceCulling();
            instanceCounts[kind] = 0;
            translucent[kind] = false;
        }
    }

    private void DrawBursts(Runtime runtime)
    {
        var bursts = runtime.Animation.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (!burst.IsPlaying) continue;
            var color = ToRaylib(burst.CurrentColor);
            var size = new Vector3(burst.CurrentSize);
            var positions = burst.Positions;
            for (var p = 0; p < positions.Length; p++) DrawMesh(PrimitiveMesh.Sphere, positions[p], Quaternion.Identity, size, color);
        }
    }

    private static void DrawDebugLines(Runtime runtime)
    {
        var lines = runtime.Log.DebugLines;
        for (var i = 0; i < lines.Count; i++)
            Raylib.DrawLine3D(Mirror(lines[i].Start), Mirror(lines[i].End), ToRaylib(lines[i].Color));
    }

    public static RlColor ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
            if (i != (int)PrimitiveMesh.Capsule) Raylib.UnloadMesh(meshes[i]);
        // The material owns the lighting shader now: unloading it frees both, once.
        Raylib.UnloadMaterial(material);
    }
}
