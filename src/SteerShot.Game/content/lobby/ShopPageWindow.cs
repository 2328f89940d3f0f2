using SteerShot.Engine;

/// <summary>
/// Shows only the page of a swiped book that stands in the popup's window: the UI draws no
/// clipping, so the pages laid out beside the shown one would otherwise spill over the lobby.
/// A page is shown while its centre lies within the window's rectangle on the screen, and hidden
/// (with its cards, deaf to the pointer) otherwise; the swiper counts hidden pages all the same.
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
            if (page is not RectTransform rect) continue;
            var centre = rect.GetScreenRect().Center;
            var inside = centre.X >= window.XMin && centre.X <= window.XMax;
            if (page.SceneObject.ActiveSelf != inside) page.SceneObject.SetActive(inside);
        }
    }
}
