using SteerShot.Engine;

/// <summary>
/// Shows only the page of a swiped book that stands in the popup's window: the UI draws no
/// clipping, so the pages laid out beside the shown one would otherwise spill over the lobby.
/// A page is drawn while its centre lies within the holder's own rectangle on the screen; each
/// page carries a canvas of its own, which hides it and makes it deaf to the pointer.
/// </summary>
public sealed class ShopPageWindow : Component
{
    /// <summary>The rectangle the pages are seen through; the holder's parent (the panel) when unset.</summary>
    public RectTransform? Window;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform holder) return;
        var window = (Window ?? holder.Parent as RectTransform ?? holder).GetScreenRect();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var page = holder.GetChild(i);
            if (page.SceneObject.GetComponent<Canvas>() is not { } canvas || page is not RectTransform rect) continue;
            var centre = rect.GetScreenRect().Center;
            var inside = centre.X >= window.XMin && centre.X <= window.XMax;
            if (canvas.Enabled != inside) canvas.Enabled = inside;
        }
    }
}
