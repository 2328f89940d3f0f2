using System.Numerics;
using System.Runtime.CompilerServices;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Lays out, orders and hit-tests the UI, and turns the left mouse button into press, click
/// and drag events for the topmost element under the pointer.
///
/// No click goes through to what a click revealed: a control that appears or changes under a
/// resting pointer (its popup or canvas shown, the cover over it gone, moved or slid there, its
/// text or picture changed) ignores presses for <see cref="DoubleClickInterval"/>, so the second
/// press of a double click that closed a popup or turned a page never acts on what came up under
/// it. Presses on a control the pointer was moved onto count at once, as do repeated clicks on a
/// control that stays as it was.
///
/// For hosts: call <see cref="GetGraphicsInDrawOrder"/> once a frame after the game's steps,
/// then draw the graphics in list order (back to front). Per
/// graphic, <see cref="Graphic.GetScreenRect"/> is the pixel rectangle (origin bottom left,
/// y up: flip for a top-left renderer), <see cref="Graphic.Color"/> the tint with alpha, an
/// <see cref="Image"/> gives its <see cref="Image.Sprite"/> (none: a plain rectangle), a
/// <see cref="Label"/> its <see cref="Label.Runs"/>, <see cref="Label.PixelFontSize"/>,
/// <see cref="Label.Alignment"/> and <see cref="Label.Bold"/>; a control's look is in
/// <see cref="Selectable.State"/> of the <see cref="Selectable"/> that owns the graphic; a
/// graphic with a <see cref="Graphic.ClipRect"/> shows only its pixels inside that rectangle.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// The desktop's double-click interval, in seconds: how long what was revealed under a
    /// resting pointer stays deaf to presses, the time in which a hand's next click was already on its way.
    /// </summary>
    public const float DoubleClickInterval = 0.4f;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new(16);
    private readonly List<Graphic> drawOrder = new(128);
    private readonly PointerEventData eventData = new();
    private int hierarchyCounter;

    private bool wasDown;
    private Component? pressTarget;
    private Component? dragTarget;
    private bool dragging;
    private Vector2 lastPosition;

    // What was drawn at the pointer last frame, and the graphic last revealed under it and when.
    private bool tracking;
    private int lastLook;
    private Graphic? revealed;
    private double revealedAt;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The control under the pointer, for its highlighted look.</summary>
    public Selectable? HoveredSelectable { get; private set; }

    /// <summary>The control held down by the pointer, for its pressed look.</summary>
    public Selectable? PressedSelectable { get; private set; }

    /// <summary>Fills <paramref name="results"/> with the shown canvases, back to front, after laying everything out.</summary>
    public void GetCanvasesInDrawOrder(List<Canvas> results)
    {
        Refresh();
        results.AddRange(canvases);
    }

    /// <summary>Fills <paramref name="results"/> with every drawn graphic, back to front.</summary>
    public void GetGraphicsInDrawOrder(List<Graphic> results)
    {
        Refresh();
        results.AddRange(drawOrder);
    }

    /// <summary>The topmost raycast target under <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Refresh();
        return HitTest(screenPoint);
    }

    internal void ProcessPointer()
    {
        Refresh();
        var devices = runtime.Devices;
        var position = devices.MousePosition;
        var down = devices.IsDown(MouseButton.Left);
        var look = Look(position, out var hit);
        TrackReveals(position, look, hit);
        HoveredSelectable = FindUp<Selectable>(hit?.SceneObject);

        if (down && !wasDown) Press(hit, position);
        else if (down) Hold(position);
        else if (wasDown) Release(hit, position);
        wasDown = down;
        lastPosition = position;
    }

    /// <summary>
    /// Notes a graphic revealed under the pointer: what is drawn where the pointer was last frame
    /// changed, and the pointer still rests on it, or wobbled within it no further than a press
    /// may before it drags. A pointer moved further, or onto another graphic, reached what it is
    /// on: that was there before the hand moved.
    /// </summary>
    private void TrackReveals(Vector2 position, int look, Graphic? hit)
    {
        var hitBefore = hit;
        var lookBefore = look;
        if (position != lastPosition) lookBefore = Look(lastPosition, out hitBefore);
        var resting = hitBefore == hit && Vector2.Distance(position, lastPosition) <= DragThreshold;
        if (!tracking || (resting && lookBefore != lastLook))
        {
            revealed = hit;
            revealedAt = runtime.Time.Elapsed;
        }
        else if (!resting)
        {
            revealed = null;
        }
        tracking = true;
        lastLook = look;
    }

    /// <summary>True for a press on what appeared under a resting pointer too recently for the hand to have aimed at it.</summary>
    private bool TooSoonAfterReveal(Graphic? hit) =>
        hit is not null && hit == revealed && runtime.Time.Elapsed - revealedAt < DoubleClickInterval;

    private void Press(Graphic? hit, Vector2 position)
    {
        var obj = hit?.SceneObject;
        pressTarget = FindPressTarget(obj);
        dragTarget = FindUp<IDragHandler>(obj) as Component;
        if (TooSoonAfterReveal(hit))
        {
            // The control under it is not pressed; a book of pages around it may still be dragged.
            if (dragTarget == pressTarget) dragTarget = null;
            pressTarget = null;
        }
        dragging = false;
        PressedSelectable = pressTarget as Selectable;
        eventData.PressPosition = position;
        eventData.Position = position;
        eventData.Delta = Vector2.Zero;
        eventData.Dragging = false;
        eventData.PressedObject = obj;
        if (pressTarget is IPointerDownHandler downHandler) downHandler.OnPointerDown(eventData);
        if (dragTarget is IDragWithoutThreshold) BeginDrag(position);
    }

    private void Hold(Vector2 position)
    {
        if (dragTarget is null) return;
        if (!dragTarget.IsActiveAndEnabled) { dragTarget = null; return; }
        if (!dragging)
        {
            // Past the threshold, not at it: a steady hand that wobbles 10 pixels still clicks.
            if (Vector2.Distance(position, eventData.PressPosition) <= DragThreshold) return;
            BeginDrag(position);
            return;
        }
        if (position == lastPosition) return;
        eventData.Delta = position - lastPosition;
        eventData.Position = position;
        ((IDragHandler)dragTarget).OnDrag(eventData);
    }

    private void BeginDrag(Vector2 position)
    {
        dragging = true;
        // The drag takes the press over: whatever was pressed will not be clicked now.
        if (dragTarget != pressTarget) { pressTarget = null; PressedSelectable = null; }
        eventData.Dragging = true;
        eventData.Delta = position - lastPosition;
        eventData.Position = position;
        if (dragTarget is IBeginDragHandler begin) begin.OnBeginDrag(eventData);
        if (dragTarget is { IsActiveAndEnabled: true } and IDragHandler drag) drag.OnDrag(eventData);
    }

    private void Release(Graphic? hit, Vector2 position)
    {
        eventData.Delta = position - lastPosition;
        eventData.Position = position;
        if (dragging)
        {
            if (dragTarget is { IsActiveAndEnabled: true } and IEndDragHandler end) end.OnEndDrag(eventData);
        }
        else if (pressTarget is { IsActiveAndEnabled: true } and IPointerClickHandler click && FindPressTarget(hit?.SceneObject) == pressTarget)
        {
            click.OnPointerClick(eventData);
        }
        pressTarget = null;
        dragTarget = null;
        dragging = false;
        eventData.Dragging = false;
        PressedSelectable = null;
    }

    private static Component? FindPressTarget(SceneObject? from)
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var c = obj.GetComponentAt(i);
                if (c is (IPointerDownHandler or IPointerClickHandler) && c.IsActiveAndEnabled) return c;
            }
        }
        return null;
    }

    private static T? FindUp<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            for (var i = 0; i < obj.ComponentCount; i++)
                if (obj.GetComponentAt(i) is T found && obj.GetComponentAt(i).IsActiveAndEnabled) return found;
        }
        return null;
    }

    /// <summary>
    /// What the player sees at <paramref name="point"/>, as one number: the topmost raycast target
    /// there (<paramref name="hit"/>) with its place and picture and, when it stands for a control,
    /// whether that can be used and the text and pictures on it. Colours are left out: a hover
    /// tint or a fade is no new control.
    /// </summary>
    private int Look(Vector2 point, out Graphic? hit)
    {
        hit = HitTest(point, out var rect);
        if (hit is null) return 0;
        var look = new HashCode();
        look.Add(RuntimeHelpers.GetHashCode(hit));
        look.Add(rect);
        var obj = hit.SceneObject;
        AddContent(ref look, obj);
        if (obj.GetComponent<Selectable>() is not { } control) return look.ToHashCode();
        look.Add(control.IsInteractable);
        // PERF: only the control's own children, where its label and icon sit; a deeper walk
        // would cost every frame for nothing.
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject is { ActiveSelf: true } child) AddContent(ref look, child);
        return look.ToHashCode();
    }

    private static void AddContent(ref HashCode look, SceneObject obj)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case Label { Enabled: true } label: look.Add(label.Text); break;
                case Image { Enabled: true } image: look.Add(image.Sprite is null ? 0 : RuntimeHelpers.GetHashCode(image.Sprite)); break;
            }
        }
    }

    private Graphic? HitTest(Vector2 point) => HitTest(point, out _);

    private Graphic? HitTest(Vector2 point, out Rect rect)
    {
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

    /// <summary>Walks every scene once: lays out groups, then collects shown canvases and their graphics.</summary>
    private void Refresh()
    {
        // PERF: the walk reuses its lists and recurses without allocating; it runs a few times a frame.
        canvases.Clear();
        drawOrder.Clear();
        hierarchyCounter = 0;
        WalkScene(runtime.Scenes.ActiveScene);
        WalkScene(runtime.Scenes.Persistent);
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++) drawOrder.AddRange(canvases[i].DrawList);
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
                    own.FollowScreen();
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
