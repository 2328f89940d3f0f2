using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// The page swiper on a holder of 600-unit pages in an unscaled 1280-pixel window, dragged with
/// the mouse through the UI's pointer pass: a drag must pass a fifth of the window's width.
/// </summary>
public class SwipePageUITests
{
    private const float PageWidth = 600;

    private sealed class Book : IDisposable
    {
        public Book(int pages)
        {
            Host = GameHosts.Run(_ =>
            {
                var canvas = new SceneObject("Canvas", null, ui: true).AddComponent<Canvas>();
                var holder = UiKit.Rect(canvas.Transform, "Holder", UiKit.Centre, UiKit.Centre, new Vector2(0, 0), new Vector2(PageWidth, 300));
                // The holder catches the pointer itself, so even an empty book can be dragged.
                UiKit.Image(holder, Color.White, raycast: true);
                for (var i = 0; i < pages; i++) UiKit.Image(UiKit.Rect(holder, $"Page {i + 1}", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(PageWidth, 300)), Color.White, raycast: true);
                Holder = holder;
                Swiper = holder.SceneObject.AddComponent<SwipePageUI>();
            });
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public RectTransform Holder { get; private set; } = null!;
        public SwipePageUI Swiper { get; private set; } = null!;

        /// <summary>Presses in the middle of the window, moves <paramref name="dx"/> pixels and lets go, then lets the snap finish.</summary>
        public void Drag(float dx, bool settle = true)
        {
            var start = new Vector2(640, 360);
            Host.Devices.MousePosition = start;
            Host.Devices.SetMouseButton(MouseButton.Left, true);
            Host.Step();
            Host.Devices.MousePosition = start + new Vector2(dx, 30);
            Host.Step();
            Assert.Equal(Swiper.GetPageLocation.X + dx, Holder.AnchoredPosition.X, 3);
            Assert.Equal(Swiper.GetPageLocation.Y, Holder.AnchoredPosition.Y, 3);
            Host.Devices.SetMouseButton(MouseButton.Left, false);
            Host.Step();
            if (settle) Host.RunFor(SwipePageUI.SNAP_SECONDS + 0.05f);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // Exactly a fifth of the width springs back; one pixel more turns the page.
    [InlineData(3, -256f, 1, 0f)]
    [InlineData(3, -257f, 2, -PageWidth)]
    [InlineData(3, 256f, 1, 0f)]
    // Swiping back at page one, and any swipe of a book with no page or one page, springs back.
    [InlineData(3, 400f, 1, 0f)]
    [InlineData(1, -700f, 1, 0f)]
    [InlineData(0, -700f, 1, 0f)]
    public void A_drag_turns_one_page_only_past_a_fifth_of_the_width_and_where_there_is_a_page(int pages, float dx, int pageAfter, float restAfter)
    {
        using var book = new Book(pages);
        Assert.Equal(pages, book.Swiper.GetTotalPage);
        book.Drag(dx);
        Assert.Equal(pageAfter, book.Swiper.GetCurrentPage);
        Assert.Equal(restAfter, book.Swiper.GetPageLocation.X, 3);
        Assert.Equal(restAfter, book.Holder.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Pages_lie_a_holder_width_apart_and_the_last_page_swipes_on_no_further()
    {
        using var book = new Book(3);
        for (var i = 0; i < 3; i++) Assert.Equal(PageWidth * i, book.Holder.GetChild(i).LocalPosition.X, 3);
        book.Drag(-400);
        book.Drag(-400);
        Assert.Equal(3, book.Swiper.GetCurrentPage);
        book.Drag(-400);
        Assert.Equal(3, book.Swiper.GetCurrentPage);
        Assert.Equal(-2 * PageWidth, book.Holder.AnchoredPosition.X, 3);
        book.Drag(400);
        Assert.Equal(2, book.Swiper.GetCurrentPage);
        Assert.Equal(-PageWidth, book.Holder.AnchoredPosition.X, 3);
    }

    [Fact]
    public void After_a_rebuild_with_fewer_pages_swiping_on_does_nothing_and_back_steps_one_width_at_a_time()
    {
        using var book = new Book(3);
        book.Drag(-400);
        book.Drag(-400);
        // Two pages detached before the layout are not counted; one marked to go at the end of the frame still is.
        book.Holder.GetChild(2).SetParent(null);
        book.Holder.GetChild(1).SetParent(null);
        SceneObject.Destroy(book.Holder.GetChild(0).SceneObject);
        book.Swiper.CalculatePagePosition();
        Assert.Equal(1, book.Swiper.GetTotalPage);
        book.Host.Step();
        // The one page left is wide enough to stay under the pointer wherever the holder stands.
        UiKit.Image(UiKit.Rect(book.Holder, "Wide Page", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(5000, 300)), Color.White, raycast: true);
        book.Swiper.CalculatePagePosition();
        Assert.Equal(1, book.Swiper.GetTotalPage);
        Assert.Equal(3, book.Swiper.GetCurrentPage);

        book.Drag(-400);
        Assert.Equal(3, book.Swiper.GetCurrentPage);
        Assert.Equal(-2 * PageWidth, book.Holder.AnchoredPosition.X, 3);
        book.Drag(400);
        Assert.Equal(2, book.Swiper.GetCurrentPage);
        Assert.Equal(-PageWidth, book.Holder.AnchoredPosition.X, 3);
        book.Drag(400);
        book.Drag(400);
        Assert.Equal(1, book.Swiper.GetCurrentPage);
        Assert.Equal(0f, book.Holder.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_layout_during_a_page_turn_takes_the_in_between_position_as_the_rest()
    {
        using var book = new Book(3);
        book.Drag(-400, settle: false);
        book.Host.Steps(5);
        var between = book.Holder.AnchoredPosition.X;
        Assert.InRange(between, -PageWidth + 1, -1);
        book.Swiper.CalculatePagePosition();
        Assert.Equal(between, book.Swiper.GetPageLocation.X, 3);
        Assert.Equal(2, book.Swiper.GetCurrentPage);
    }
}
