using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// A screen-space overlay layer. The root canvas's rectangle covers the screen, so the world
/// position of anything under it is a screen point in pixels (origin bottom left, y up).
/// Turning <see cref="Component.Enabled"/> off hides every element under the canvas and makes
/// it deaf to the pointer, but the scripts on its objects keep running.
/// Draw order: higher <see cref="SortOrder"/> on top, then later in the hierarchy on top. A
/// canvas nested under another one sorts with its root unless <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;
    private bool overrideSorting;

    public int SortOrder { get => sortOrder; set => SetForUi(ref sortOrder, value); }

    public bool OverrideSorting { get => overrideSorting; set => SetForUi(ref overrideSorting, value); }

    [NotCloned] internal readonly List<Graphic> DrawList = new(32);
    [NotCloned] internal int HierarchyOrder;

    /// <summary>True when no canvas encloses this one; only a root canvas is pinned to the screen.</summary>
    public bool IsRootCanvas => FindEnclosing(Transform.Parent) is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindEnclosing(Transform.Parent); c is not null; c = FindEnclosing(c.Transform.Parent)) root = c;
            return root;
        }
    }

    /// <summary>The sort order the canvas draws with: its own when it is a root or overrides, else its root's.</summary>
    public int EffectiveSortOrder => OverrideSorting || IsRootCanvas ? SortOrder : RootCanvas.SortOrder;

    /// <summary>Pixels per canvas unit: the scaler's on this object, 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler is null ? 1f : scaler.ScaleFactor;
        }
    }

    /// <summary>The screen size in pixels.</summary>
    public Vector2 PixelSize => UiScreen.SizeOf(this);

    /// <summary>Shown: enabled, on an active object, and every enclosing canvas shown too.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            for (var c = FindEnclosing(Transform.Parent); c is not null; c = FindEnclosing(c.Transform.Parent))
                if (!c.Enabled) return false;
            return true;
        }
    }

    protected internal override void Awake() => SyncRootScale();

    /// <summary>
    /// Each UI walk, for every canvas it walks: a root canvas's scaler learns the screen's size
    /// (its listeners lay out again after a resize), then the scale follows the scaler. True when
    /// listeners of a resize ran.
    /// </summary>
    internal bool FollowScreen()
    {
        if (!IsRootCanvas) return false;
        var resized = GetComponent<CanvasScaler>()?.FollowScreen(PixelSize) ?? false;
        SyncRootScale();
        return resized;
    }

    /// <summary>Keeps the root's scale equal to the scaler's factor, so that canvas units map to pixels.</summary>
    internal void SyncRootScale()
    {
        if (!IsRootCanvas) return;
        var s = ScaleFactor;
        if (s <= 0 || float.IsNaN(s)) s = 1f;
        var scale = new Vector3(s, s, s);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }

    internal static Canvas? FindEnclosing(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c is not null) return c;
        }
        return null;
    }
}
