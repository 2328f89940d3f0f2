using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A transform laid out in its parent's rectangle by anchors, pivot and size, all y up.
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchor point (the anchors
/// blended by the pivot); <see cref="Transform.LocalPosition"/> is the pivot's place relative to
/// the parent's pivot and stays in step with it. The root of a canvas is pinned to the screen:
/// its rectangle is the screen divided by the scale factor and its world position is in pixels.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private float localZ;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Move(ref anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Move(ref anchorMax, value); }

    /// <summary>The point the rectangle is placed and scaled about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => pivot; set => Move(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Move(ref anchoredPosition, value); }

    /// <summary>Size minus the span between the anchors; with point anchors it is the size itself.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Move(ref sizeDelta, value); }

    /// <summary>Sets anchors, pivot, anchored position and size in one go, as authoring code usually does.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        NoteMoved();
    }

    /// <summary>Stretches to fill the parent's rectangle exactly.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        NoteMoved();
    }

    /// <summary>
    /// The rectangle in this transform's own units, relative to its pivot: x = −pivot.x × width,
    /// y = −pivot.y × height.
    /// </summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 Size
    {
        get
        {
            var root = PinnedCanvas();
            if (root is not null)
            {
                root.SyncRootScale();
                var s = LocalScale.X == 0 ? 1f : LocalScale.X;
                return root.PixelSize / s;
            }
            var parentSize = Parent is RectTransform p ? p.Size : Vector2.Zero;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var root = PinnedCanvas();
            if (root is not null)
            {
                var screen = root.PixelSize;
                var world = new Vector3(pivot.X * screen.X, pivot.Y * screen.Y, 0f);
                return Parent is null ? world : Parent.InverseTransformPoint(world);
            }
            var reference = AnchorReference();
            return new Vector3(reference.X + anchoredPosition.X, reference.Y + anchoredPosition.Y, localZ);
        }
        set
        {
            if (PinnedCanvas() is not null) return; // the screen decides where a root canvas stands
            var reference = AnchorReference();
            var placed = new Vector2(value.X - reference.X, value.Y - reference.Y);
            if (placed == anchoredPosition && value.Z == localZ) return;
            anchoredPosition = placed;
            localZ = value.Z;
            NoteMoved();
        }
    }

    /// <summary>Where an anchored position of zero puts the pivot, in the parent's units.</summary>
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var parentRect = p.Rect;
        var min = parentRect.Min + anchorMin * parentRect.Size;
        var max = parentRect.Min + anchorMax * parentRect.Size;
        return min + (max - min) * pivot;
    }

    /// <summary>
    /// The screen-pixel rectangle covered (origin bottom left, y up), for drawing and
    /// hit-testing. Rotation is folded into the bounding box of the four corners.
    /// </summary>
    public Rect GetScreenRect()
    {
        var r = Rect;
        var a = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        var b = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
        var c = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        var d = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        return Rect.FromMinMax(min, max);
    }

    private Canvas? PinnedCanvas()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        return canvas is not null && canvas.IsRootCanvas ? canvas : null;
    }

    internal override void CopyPoseFrom(Transform source)
    {
        base.CopyPoseFrom(source);
        if (source is not RectTransform r) return;
        anchorMin = r.anchorMin;
        anchorMax = r.anchorMax;
        pivot = r.pivot;
        anchoredPosition = r.anchoredPosition;
        sizeDelta = r.sizeDelta;
        localZ = r.localZ;
    }
}
