using System.Numerics;
using System.Runtime.CompilerServices;
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Ui;

/// <summary>
/// Turns the left mouse button into press, click and drag events for the topmost element under
/// the pointer, as the <see cref="UiLayout"/> finds it, once a frame in the pointer pass.
///
/// No click goes through to what a click revealed: a control that appears or changes under a
/// resting pointer (its popup or canvas shown, the cover over it gone, moved or slid there, its
/// text or picture changed) ignores presses for <see cref="UiSystem.DoubleClickInterval"/>, so the
/// second press of a double click that closed a popup or turned a page never acts on what came
/// up under it. Presses on a control the pointer was moved onto count at once, as do repeated
/// clicks on a control that stays as it was.
/// </summary>
internal sealed class UiPointer(Runtime runtime, UiLayout layout)
{
    private readonly PointerEventData eventData = new();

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

    /// <summary>The control under the pointer, for its highlighted look.</summary>
    public Selectable? HoveredSelectable { get; private set; }

    /// <summary>The control held down by the pointer, for its pressed look.</summary>
    public Selectable? PressedSelectable { get; private set; }

    public void Process()
    {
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
        var resting = hitBefore == hit && Vector2.Distance(position, lastPosition) <= UiSystem.DragThreshold;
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
        hit is not null && hit == revealed && runtime.Time.Elapsed - revealedAt < UiSystem.DoubleClickInterval;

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
            if (Vector2.Distance(position, eventData.PressPosition) <= UiSystem.DragThreshold) return;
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
        hit = layout.HitTest(point, out var rect);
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
}
