using System.Numerics;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// The shop's and the inventory's books of cards swiped with the mouse in the real popups, in
/// windows scaled from the 1280 x 720 layout: a drag may start anywhere on the shown page.
/// </summary>
public sealed class PageSwipeTests : IDisposable
{
    private StoreLobbyScene lobby = null!;

    public void Dispose() => lobby?.Dispose();

    /// <summary>Seven cards, three pages, in the shop (seven unowned) or the inventory (seven owned).</summary>
    private SwipePageUI Open(bool inventory, int width, int height)
    {
        lobby = new StoreLobbyScene { Catalogue = StoreLobbyScene.CatalogueOf(8), Width = width, Height = height };
        if (inventory) lobby.Record.Projectiles = [1, 2, 3, 4, 5, 6, 7];
        lobby.Start();
        lobby.Open(inventory ? lobby.Inventory : lobby.ItemShop);
        var holder = inventory ? lobby.Bag.ItemPageHolder : lobby.Shop.ProjectilesPageHolder;
        Assert.Equal(3, holder.Transform.ChildCount);
        return holder.GetComponent<SwipePageUI>()!;
    }

    /// <summary>The first card on the shown page: its picture, its name, its button; the gap after it; the far end of the page.</summary>
    private Vector2 StartOn(SwipePageUI book, string where)
    {
        var page = book.Transform.GetChild(book.GetCurrentPage - 1);
        var card = page.GetChild(0).SceneObject;
        var face = card.GetComponent<Image>()!.GetScreenRect();
        var name = card.GetComponent<ItemInShop>()?.txtName ?? card.GetComponent<BoughtProjectile>()!.txtName;
        var point = where switch
        {
            "picture" => (card.GetComponent<ItemInShop>()?.imgIcon ?? card.GetComponent<BoughtProjectile>()!.imgIcon).GetScreenRect().Center,
            "name" => name.GetScreenRect().Center,
            "button" => card.GetComponentInChildren<Button>()!.GetComponent<Image>()!.GetScreenRect().Center,
            "gap" => new Vector2(face.XMax + 2, face.Center.Y),
            _ => new Vector2(((RectTransform)page).GetScreenRect().XMax - 4, face.Center.Y),
        };
        // A real mouse reports whole pixels.
        return new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }

    private void Press(Vector2 at)
    {
        lobby.Host.Devices.MousePosition = at;
        lobby.Host.Step();
        lobby.Host.Devices.SetMouseButton(MouseButton.Left, true);
        lobby.Host.Step();
    }

    private void MoveTo(Vector2 at)
    {
        lobby.Host.Devices.MousePosition = at;
        lobby.Host.Step();
    }

    private void Release()
    {
        lobby.Host.Devices.SetMouseButton(MouseButton.Left, false);
        lobby.Host.Step();
        lobby.Host.RunFor(SwipePageUI.SNAP_SECONDS + 0.1f);
    }

    private void Drag(Vector2 from, float dx)
    {
        Press(from);
        for (var step = 1; step <= 4; step++) MoveTo(from + new Vector2(dx * step / 4, 0));
        Release();
    }

    [Theory]
    [InlineData(false, "picture", 1280, 720)]
    [InlineData(false, "name", 1920, 1080)]
    [InlineData(false, "gap", 405, 701)]
    [InlineData(false, "button", 855, 481)]
    [InlineData(true, "picture", 2560, 1080)]
    [InlineData(true, "end", 1280, 720)]
    [InlineData(true, "gap", 405, 701)]
    public void A_drag_begun_anywhere_on_any_page_turns_it(bool inventory, string where, int width, int height)
    {
        var book = Open(inventory, width, height);
        var far = 0.3f * width;

        Drag(StartOn(book, where), -far);
        Assert.Equal(2, book.GetCurrentPage);
        Drag(StartOn(book, where), -far);
        Assert.Equal(3, book.GetCurrentPage);
        Drag(StartOn(book, where), far);
        Assert.Equal(2, book.GetCurrentPage);
        Assert.Equal(-ItemShopScreen.PageSize.X, book.GetPageLocation.X, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(405, 701)]
    [InlineData(2560, 1080)]
    [InlineData(855, 1280)]
    public void The_page_follows_the_pointer_pixel_for_pixel_and_turns_only_past_a_fifth_of_the_window(int width, int height)
    {
        var book = Open(inventory: false, width, height);
        var page = (RectTransform)book.Transform.GetChild(0);
        var from = StartOn(book, "name");
        var rest = page.GetScreenRect().X;
        var fifth = width / 5f;

        // Held, the page stands exactly as far from where it rested as the pointer from where it was pressed.
        Press(from);
        foreach (var dx in new[] { -30f, -fifth, 40f })
        {
            MoveTo(from + new Vector2(dx, 5));
            Assert.Equal(rest + dx, page.GetScreenRect().X, 2);
        }
        // Let go exactly a fifth of the width away, it springs back; a pixel further, it turns.
        MoveTo(from - new Vector2(fifth, 0));
        Release();
        Assert.Equal((1, rest), (book.GetCurrentPage, page.GetScreenRect().X));

        Drag(from, -(fifth + 1));
        Assert.Equal(2, book.GetCurrentPage);
        Assert.Equal(rest - ItemShopScreen.PageSize.X * lobby.ItemShop.Canvas.Transform.LossyScale.X, page.GetScreenRect().X, 2);
    }
}
