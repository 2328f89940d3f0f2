using System.Numerics;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to the parent. World convention: y up, +z forward,
/// +x right; a positive yaw turns +z toward +x. World values are derived on every read, so a
/// parent's move is seen at once by its children.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new(2);
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent is null ? this : Parent.Root;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public virtual Vector3 LocalPosition { get => localPosition; set => Move(ref localPosition, value); }
    public Quaternion LocalRotation { get => localRotation; set => Move(ref localRotation, Quaternion.Normalize(value)); }
    public Vector3 LocalScale { get => localScale; set => Move(ref localScale, value); }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the chain's scales (exact without skew).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 point)
    {
        var local = LocalPosition + Vector3.Transform(localScale * point, localRotation);
        return Parent is null ? local : Parent.TransformPoint(local);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        return SafeDivide(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>Moves along the object's own axes; rotation applies, scale does not.</summary>
    public void Translate(Vector3 localOffset) => Position += Vector3.Transform(localOffset, Rotation);

    /// <summary>Turns the forward axis toward <paramref name="worldPoint"/>, keeping world up as up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// <summary>Re-parents as the new parent's last child; by default the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) { if (parent is not null) SetAsLastSibling(); return; }
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        if (parent is not null && parent.SceneObject.OwnerScene != SceneObject.OwnerScene)
            throw new InvalidOperationException($"'{Name}' and '{parent.Name}' belong to different scenes");

        var wasActive = SceneObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        DetachFromParent();
        SetParentRaw(parent);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        var runtime = SceneObject.Runtime;
        if (runtime is not null && wasActive != SceneObject.ActiveInHierarchy)
            runtime.Lifecycle.OnHierarchyActiveChanged(SceneObject, !wasActive);
    }

    /// <summary>Makes every child a root object of the scene, each keeping its world pose.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0) children[^1].SetParent(null);
    }

    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
        SceneObject.NoteUiChange();
    }

    internal void SetParentRaw(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            if (SceneObject.UiBelow) parent.SceneObject.MarkUiBelow();
            SceneObject.NoteUiChange();
        }
        else SceneObject.OwnerScene?.AddRoot(SceneObject);
        OnParentChanged();
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            SceneObject.NoteUiChange();
        }
        else SceneObject.OwnerScene?.RemoveRoot(SceneObject);
        Parent = null;
    }

    /// <summary>
    /// Sets a part of the pose and tells the scene that this moved, when it did and that may move
    /// UI: a figure of the world with no UI under it moves nothing the UI draws.
    /// </summary>
    // PERF: a world object's move costs a flag test; the UI keeps its walk.
    private protected void Move<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        NoteMoved();
    }

    private protected void NoteMoved()
    {
        if (Owner is { ShapesUi: true } obj) obj.NoteUiChange();
    }

    /// <summary>Lets a rectangle transform keep its anchored place when its parent changes.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Copies the authored pose of <paramref name="source"/> onto this fresh copy.</summary>
    internal virtual void CopyPoseFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
