using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis, with y up on screen.
/// Screen points are in pixels from the bottom left, as the UI's overlay layer places things.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, on screens at least as wide as <see cref="ReferenceAspect"/>.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The shape of screen (width over height) whose side-to-side view the camera keeps on any
    /// narrower one: there the vertical field of view widens until the world shows as far to
    /// either side as at this shape, and more of it above and below. At this shape and wider,
    /// <see cref="FieldOfView"/> holds. 0 keeps the vertical field of view on every screen.
    /// </summary>
    public float ReferenceAspect { get; set; }
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Marks the camera that the game and the host look through.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The first enabled main camera on a shown object of the playing or kept scene, or none.</summary>
    public static Camera? Main => Runtime.HasCurrent ? RenderWorld.Of(Runtime.Current).MainCamera : null;

    public Vector3 Forward => Transform.Forward;

    /// <summary>
    /// Projects a world point to the screen: x pixels from the left, y pixels from the bottom,
    /// z its depth along the camera's forward axis in world units. Nothing is clipped: points
    /// behind the camera or off screen still give a value (behind, the image is mirrored).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = SceneObject.RequireRuntime().Screen;
        var view = ToViewSpace(world);
        var depth = view.Z;
        // A point exactly in the camera's plane has no image; a tiny depth keeps the answer finite.
        var divisor = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var aspect = (float)screen.Width / screen.Height;
        var focal = 1f / MathF.Tan(FieldOfViewFor(aspect) * 0.5f * Rotations.Deg2Rad);
        var ndcX = view.X * focal / aspect / divisor;
        var ndcY = view.Y * focal / divisor;
        return new Vector3((ndcX + 1f) * 0.5f * screen.Width, (ndcY + 1f) * 0.5f * screen.Height, depth);
    }

    /// <summary>The vertical field of view in degrees the camera draws the present screen with.</summary>
    public float ScreenFieldOfView
    {
        get
        {
            var screen = SceneObject.RequireRuntime().Screen;
            return FieldOfViewFor((float)screen.Width / screen.Height);
        }
    }

    /// <summary>The vertical field of view in degrees on a screen of <paramref name="aspect"/> (width over height).</summary>
    public float FieldOfViewFor(float aspect)
    {
        if (ReferenceAspect <= 0 || !(aspect > 0) || aspect >= ReferenceAspect) return FieldOfView;
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad) * ReferenceAspect / aspect;
        return 2f * MathF.Atan(halfHeight) * Rotations.Rad2Deg;
    }

    /// <summary>The world point in the camera's own axes: x right, y up, z forward; scale is ignored.</summary>
    public Vector3 ToViewSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>World to view space for row vectors (<c>Vector3.Transform(p, view)</c>), matching <see cref="ToViewSpace"/>.</summary>
    public Matrix4x4 GetViewMatrix() =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Left-handed perspective for row vectors: view space to clip space with depth 0 at the near
    /// plane and 1 at the far plane. The aspect defaults to the screen's.
    /// </summary>
    public Matrix4x4 GetProjection(float? aspect = null)
    {
        var screen = SceneObject.RequireRuntime().Screen;
        var a = aspect ?? (float)screen.Width / screen.Height;
        var yScale = 1f / MathF.Tan(FieldOfViewFor(a) * 0.5f * Rotations.Deg2Rad);
        var range = FarClip / (FarClip - NearClip);
        return new Matrix4x4(
            yScale / a, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, range, 1,
            0, 0, -NearClip * range, 0);
    }

    protected internal override void OnEnable() => RenderWorld.Of(SceneObject.RequireRuntime()).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(SceneObject.RequireRuntime()).Remove(this);
}
