using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>
/// The window a swiped book of pages is seen through. The UI draws no clipping, so only the page
/// whose centre lies within the window is shown; the pages beside it are hidden (with their
/// cards, deaf to the pointer), and the swiper counts them all the same. The window also catches
/// the pointer wherever no card's button does, and hands its drags to the book's swiper: the
/// holder the swiper moves leaves the window as soon as the book turns past its first page, so
/// it cannot catch them itself.
/// </summary>
public sealed class ShopPageWindow : Component, IDragHandler, IEndDragHandler
{
    /// <summary>The holder of the pages, which carries the swiper.</summary>
    public SwipePageUI Book = null!;

    public void OnDrag(PointerEventData eventData) => Book.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Book.OnEndDrag(eventData);

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform window || Book.Transform is not RectTransform holder) return;
        var seen = window.GetScreenRect();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var page = holder.GetChild(i);
            if (page is not RectTransform rect) continue;
            var centre = rect.GetScreenRect().Center;
            var inside = centre.X >= seen.XMin && centre.X <= seen.XMax;
            if (page.SceneObject.ActiveSelf != inside) page.SceneObject.SetActive(inside);
        }
    }
}
