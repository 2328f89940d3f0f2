using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>
/// The window a swiped book of pages is seen through. Its mask clips the pages to it, so the
/// pages beside the shown one slide in and out at its edges and catch the pointer only inside
/// it. The window also catches the pointer wherever no card's button does, and hands its drags
/// to the book's swiper: the holder the swiper moves leaves the window as soon as the book turns
/// past its first page, so it cannot catch them itself. Its hint to drag shows only while there
/// is another page to drag to.
/// </summary>
public sealed class ShopPageWindow : Component, IDragHandler, IEndDragHandler
{
    /// <summary>The holder of the pages, which carries the swiper.</summary>
    public SwipePageUI Book = null!;

    /// <summary>The line that asks the player to drag the cards, if the window has one.</summary>
    public Label? DragHint;

    public void OnDrag(PointerEventData eventData) => Book.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Book.OnEndDrag(eventData);

    protected override void LateUpdate()
    {
        if (DragHint is null) return;
        // A single page can still be out of sight, where a claim left the book resting on the place
        // of a page that is gone; with no page at all there is nothing to see anywhere.
        var pages = Book.Transform.ChildCount;
        var somewhereToGo = pages > 1 || (pages == 1 && Book.GetCurrentPage != 1);
        if (DragHint.Enabled != somewhereToGo) DragHint.Enabled = somewhereToGo;
    }
}
