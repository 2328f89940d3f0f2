using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Places the shown children of its object left to right in sibling order, from the left
/// padding on, <see cref="Spacing"/> apart and centred between the top and bottom padding.
/// Children keep their own size. The UI's walk lays the group out, and walks again after any
/// change that may move a child, so children added at run time are in place before they are
/// next drawn or hit-tested; <see cref="LayoutNow"/> does it at once for code that reads
/// positions sooner.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    private float spacing;
    private RectPadding padding;

    public float Spacing { get => spacing; set => SetForUi(ref spacing, value); }

    public RectPadding Padding { get => padding; set => SetForUi(ref padding, value); }

    public void LayoutNow()
    {
        if (Transform is not RectTransform holder) return;
        var area = holder.Rect;
        var x = area.XMin + padding.Left;
        var centreY = area.YMin + padding.Bottom + (area.Height - padding.Top - padding.Bottom) * 0.5f;
        var t = holder;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child || !child.SceneObject.ActiveSelf) continue;
            var r = child.Rect;
            var scale = child.LocalScale;
            var width = r.Width * scale.X;
            // The child's local origin is its pivot; place it so that its scaled left edge sits at x.
            var px = x - r.XMin * scale.X;
            var py = centreY - (r.YMin + r.Height * 0.5f) * scale.Y;
            var current = child.LocalPosition;
            var target = new Vector3(px, py, current.Z);
            if (current != target) child.LocalPosition = target;
            x += width + spacing;
        }
    }
}
