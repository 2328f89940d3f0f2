using System.Numerics;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Ui;

/// <summary>
/// The UI as it is drawn: one walk of every scene lays out the groups, collects the shown
/// canvases in draw order with their graphics and clips them to their masks, and the hit tests
/// search that order from the top.
///
/// The walk is kept until something that could change it happens: an object made, destroyed,
/// shown, hidden, moved or re-parented, a component added, removed or switched, a canvas's
/// sorting or a group's spacing changed, the screen resized, another scene loaded. Each scene
/// counts such changes; a kept walk whose counts, scene and screen still match is the one a new
/// walk would make. So a frame walks once however often it is asked (the pointer pass, the
/// draw, every raycast of game code), and whatever a click handler or a game step changes in
/// between is drawn and hit-tested in the same frame. A frame that resizes walks twice: once to
/// tell the scalers, whose listeners may change anything, and once over what they left.
/// </summary>
internal sealed class UiLayout(Runtime runtime)
{
    private readonly List<Canvas> canvases = new(16);
    private readonly List<Graphic> drawOrder = new(128);
    private int hierarchyCounter;
    private bool walking;

    // What the kept walk was made from; a walk that ran game code (a resize's listeners) is not kept.
    private bool kept;
    private Scene? walkedScene;
    private int sceneChanges, persistentChanges, screenWidth, screenHeight;

    /// <summary>How many times the scenes have been walked, for the tests that count walks a frame.</summary>
    public int Walks { get; private set; }

    /// <summary>The shown canvases, back to front.</summary>
    public List<Canvas> Canvases
    {
        get
        {
            Refresh();
            return canvases;
        }
    }

    /// <summary>Every drawn graphic, back to front.</summary>
    public List<Graphic> DrawOrder
    {
        get
        {
            Refresh();
            return drawOrder;
        }
    }

    /// <summary>The topmost raycast target under <paramref name="point"/> and its screen rectangle, or null.</summary>
    public Graphic? HitTest(Vector2 point, out Rect rect)
    {
        Refresh();
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var g = drawOrder[i];
            if (!g.RaycastTarget) continue;
            rect = g.GetScreenRect();
            if (rect.Contains(point) && (g.ClipRect is not { } clip || clip.Contains(point))) return g;
        }
        rect = default;
        return null;
    }

    /// <summary>Walks again when anything the kept walk was made from has changed since.</summary>
    private void Refresh()
    {
        // A resize's listener that asks for the UI while the walk runs gets what is walked so far.
        if (walking || IsCurrent()) return;
        walking = true;
        try
        {
            Walk();
            // The listeners of a resize ran game code in the walk, which may have changed what it had
            // passed already; the walk after theirs finds the screen as they left it, and nothing runs.
            if (!kept) Walk();
        }
        finally
        {
            walking = false;
        }
    }

    private bool IsCurrent()
    {
        var scenes = runtime.Scenes;
        var screen = runtime.Screen;
        return kept
            && scenes.ActiveScene == walkedScene
            && scenes.ActiveScene.UiChanges == sceneChanges
            && scenes.Persistent.UiChanges == persistentChanges
            && screen.Width == screenWidth
            && screen.Height == screenHeight;
    }

    /// <summary>Walks every scene once: lays out groups, then collects shown canvases and their graphics.</summary>
    private void Walk()
    {
        // PERF: the walk reuses its lists and recurses without allocating; it runs once a frame at most.
        Walks++;
        kept = true;
        canvases.Clear();
        drawOrder.Clear();
        hierarchyCounter = 0;
        var scenes = runtime.Scenes;
        WalkScene(scenes.ActiveScene);
        WalkScene(scenes.Persistent);
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++) drawOrder.AddRange(canvases[i].DrawList);
        // Counted after the walk: where it placed a group's children or a root canvas's scale is what it saw.
        walkedScene = scenes.ActiveScene;
        sceneChanges = scenes.ActiveScene.UiChanges;
        persistentChanges = scenes.Persistent.UiChanges;
        screenWidth = runtime.Screen.Width;
        screenHeight = runtime.Screen.Height;
    }

    private void WalkScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], null, null);
    }

    private void Walk(SceneObject obj, Canvas? canvas, Rect? clip)
    {
        if (!obj.UiBelow || !obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.MayHoldUi && !Collect(obj, ref canvas, ref clip)) return;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).SceneObject, canvas, clip);
    }

    /// <summary>
    /// One object's canvas, layout, mask and graphics. False at a hidden canvas, which lays out
    /// its subtree and ends the walk there.
    /// </summary>
    private bool Collect(SceneObject obj, ref Canvas? canvas, ref Rect? clip)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case Canvas own when !own.IsDestroyed:
                    own.DrawList.Clear();
                    own.HierarchyOrder = hierarchyCounter++;
                    // Listeners of a resize may change anything, some of it walked already.
                    if (own.FollowScreen()) kept = false;
                    // A hidden canvas hides its whole subtree, nested canvases included.
                    canvas = own.Enabled && (canvas is null || canvas.Enabled) ? own : null;
                    if (canvas is null) { LayoutOnly(obj); return false; }
                    canvases.Add(own);
                    break;
                case HorizontalLayoutGroup group when group.Enabled:
                    group.LayoutNow();
                    break;
                case RectMask2D { Enabled: true, IsDestroyed: false } when obj.Transform is RectTransform window:
                    var seen = window.GetScreenRect();
                    clip = clip is { } outer ? outer.Intersect(seen) : seen;
                    break;
            }
        }
        if (canvas is null) return true;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not Graphic { Enabled: true, IsDestroyed: false } g) continue;
            g.ClipRect = clip;
            canvas.DrawList.Add(g);
        }
        return true;
    }

    /// <summary>Hidden canvases draw nothing, but the game may still read the places of what they hold.</summary>
    private static void LayoutOnly(SceneObject obj)
    {
        if (!obj.UiBelow || !obj.ActiveSelf || obj.IsDestroyed) return;
        for (var i = 0; obj.MayHoldUi && i < obj.ComponentCount; i++)
            if (obj.GetComponentAt(i) is HorizontalLayoutGroup { Enabled: true } group) group.LayoutNow();
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) LayoutOnly(t.GetChild(i).SceneObject);
    }

    private void SortCanvases()
    {
        // PERF: insertion sort, stable and allocation-free; there are only a handful of canvases.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var key = c.EffectiveSortOrder;
            var j = i - 1;
            while (j >= 0 && canvases[j].EffectiveSortOrder > key)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
