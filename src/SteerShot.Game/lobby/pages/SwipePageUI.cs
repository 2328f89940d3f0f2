using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;

/// <summary>
/// Turns the children of a page holder into a book swiped sideways: the holder follows the
/// pointer while dragged, and at the end of the drag turns one page or springs back. The page
/// number survives a rebuild of the pages, so an owner that lays out fewer pages keeps its place.
/// </summary>
public class SwipePageUI : Component, IDragHandler, IEndDragHandler
{
    public const float SNAP_SECONDS = 0.3f;

    [NotCloned] private int CurrentPage = 1;
    [NotCloned] private int TotalPage;
    [NotCloned] private RectTransform PageHolder = null!;
    [NotCloned] private Rect PageHolderDimensions;
    [NotCloned] private Vector2 PageLocation;
    [NotCloned] private float PercentThreshold = 0.2f;

    public int GetCurrentPage => CurrentPage;
    public int GetTotalPage => TotalPage;
    public Vector2 GetPageLocation => PageLocation;

    protected override void Awake() => CalculatePagePosition();

    /// <summary>Lays the pages side by side and takes the holder's present position, wherever it stands, as its rest.</summary>
    public void CalculatePagePosition()
    {
        var holder = Transform;
        TotalPage = holder.ChildCount;
        PageHolder = (RectTransform)holder;
        PageLocation = PageHolder.AnchoredPosition;
        PageHolderDimensions = PageHolder.Rect;
        var w = PageHolderDimensions.Width;
        for (var i = 0; i < TotalPage; i++) holder.GetChild(i).LocalPosition = new Vector3(w * i, 0f, 0f);
    }

    /// <summary>
    /// The holder follows the pointer one to one, with no limit at either end: the pointer's offset
    /// in screen pixels is turned into the units the holder is placed in, so a scaled canvas (a
    /// window of another size, a popup scaling in) moves the page exactly as far as the pointer.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        var difference = (eventData.PressPosition.X - eventData.Position.X) / PixelsPerUnit();
        PageHolder.AnchoredPosition = new Vector2(PageLocation.X - difference, PageLocation.Y);
    }

    /// <summary>How many screen pixels one unit of the holder's anchored position covers.</summary>
    private float PixelsPerUnit()
    {
        var scale = PageHolder.Parent is { } parent ? MathF.Abs(parent.LossyScale.X) : 1f;
        return scale > 0 && float.IsFinite(scale) ? scale : 1f;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var percentage = (eventData.PressPosition.X - eventData.Position.X) / (float)Screen.Width;
        if (MathF.Abs(percentage) <= PercentThreshold)
        {
            PageHolder.TweenAnchorPosX(PageLocation.X, SNAP_SECONDS);
            return;
        }

        var target = PageLocation.X;
        var w = PageHolderDimensions.Width;
        if (percentage > 0 && CurrentPage < TotalPage)
        {
            CurrentPage++;
            target -= w;
        }
        else if (percentage < 0 && CurrentPage > 1)
        {
            CurrentPage--;
            target += w;
        }
        PageHolder.TweenAnchorPosX(target, SNAP_SECONDS);
        PageLocation = new Vector2(target, PageLocation.Y);
    }
}
