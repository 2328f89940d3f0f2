using System.Runtime.CompilerServices;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Rendering;

/// <summary>
/// What a host draws for one runtime: every shown, enabled renderer, light and camera, in the
/// order they were shown. Components join when enabled and leave when disabled, hidden or
/// destroyed, so the host never has to walk the scenes or test visibility itself.
/// Particle bursts are listed by <see cref="Animation.AnimationSystem.Bursts"/>, which advances them.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Runtime, RenderWorld> Worlds = new();

    private readonly List<MeshRenderer> renderers = new(64);
    private readonly List<Light> lights = new(2);
    private readonly List<Camera> cameras = new(2);

    private RenderWorld(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;

    public static RenderWorld Of(Runtime runtime) => Worlds.GetValue(runtime, static r => new RenderWorld(r));

    /// <summary>The first shown, enabled camera marked main in the playing or kept scene, or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            var scenes = Runtime.Scenes;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsMain) continue;
                var scene = c.SceneObject.Scene;
                if (scene == scenes.ActiveScene || scene == scenes.Persistent) return c;
            }
            return null;
        }
    }

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);
    internal void Add(Light light) => lights.Add(light);
    internal void Remove(Light light) => lights.Remove(light);
    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
}
