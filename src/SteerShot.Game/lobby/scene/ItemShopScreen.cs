/*
 * Builds the shop in layers: the frame, then the window with its book of pages, then the notice
 * and hint, and last the two dialogs. Build passes the page holder, the templates and the labels
 * to ItemShopHUD, and button clicks return to that controller. PageWindow and Page are shared with
 * InventoryScreen, which passes its own cache field to Page. No page or card is placed here; the
 * holder starts empty.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// Builds the item shop popup: the panel with its swiped pages of cards, the card and page
/// templates, the claim and buy-fail popups and the shop's controller with all its fields set.
/// </summary>
public static class ItemShopScreen
{
    public const int SortOrder = 40;
    /// <summary>
    /// Also the size of the inventory's panel.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1040, 590);
    /// <summary>Three cards and their two gaps, and half a gap at each side: cards keep their spacing across pages as the book slides.</summary>
    public static readonly Vector2 PageSize = new(960, 420);
    /// <summary>
    /// The width of 290 enters the page padding and matches the inventory's card; the height of 410
    /// must stay within the page's 420, as the window clips what reaches past it.
    /// </summary>
    public static readonly Vector2 CardSize = new(290, 410);
    public const float CardSpacing = 30;
    public const string PageWindowName = "Page Window";
    public const string DragHintText = "Drag the cards sideways to see more";

    /// <summary>
    /// Static, so a lobby built again reuses the templates instead of making new ones.
    /// </summary>
    private static SceneObject? pageTemplate;
    private static SceneObject? cardTemplate;

    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var (canvas, panel, close) = LobbyPopup.Frame(lobbyRoot, "Item Shop", SortOrder, PanelSize, "ITEM SHOP");
        var hud = canvas.SceneObject.AddComponent<ItemShopHUD>();
        hud.cvsItemShop = canvas;
        hud.imgMainShopLayout = panel;
        hud.sfxComp = GameSounds.List(canvas.SceneObject,
            GameSounds.Effect(ItemShopHUD.PURCHASE_SFX, 0.8f), GameSounds.Effect(ItemShopHUD.CLAIM_SFX, 0.9f), GameSounds.Effect(ItemShopHUD.CLAIM_CLICK_SFX, 0.7f));
        close.OnClick.AddListener(hud.OnClickCloseShop);

        var window = PageWindow(panel.RectTransform, new Vector2(0, -10), PageSize);
        // The controller gets the moving holder, not the window around it: pages must be children
        // of the holder to be laid out and swiped.
        hud.ProjectilesPageHolder = window.Book.SceneObject;
        hud.ProjectilePagePrefab = Page(ref pageTemplate, "Shop Page", PageSize, CardSize.X, CardSpacing);
        hud.ShopItemPrefab = LazyInitializer.EnsureInitialized(ref cardTemplate, Card);

        var notice = UiKit.Rect(panel.RectTransform, "No Item Notice", UiKit.Centre, UiKit.Centre, new Vector2(0, -10), new Vector2(800, 120));
        hud.txtNoItemInform = UiKit.Label(notice, "You own every projectile!\nEquip your favourite in the inventory.", 36, LobbyPopup.Soft);
        // Starts disabled, because nothing is known yet about what the player owns while the popup
        // is being built.
        hud.txtNoItemInform.Enabled = false;
        var hint = UiKit.Rect(panel.RectTransform, "Swipe Hint", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 14), new Vector2(800, 28));
        // The hint belongs to the window here, whereas the inventory writes its own text and
        // leaves DragHint unset.
        window.DragHint = UiKit.Label(hint, DragHintText, 20, new Color(1, 1, 1, 0.6f), bold: false);

        ClaimPopup(hud, canvas.Transform);
        BuyFailPopup(hud, canvas.Transform);
        return new LobbyPopup(canvas, panel);
    }

    /// <summary>The window the pages are seen through, clipping them, and inside it the holder the swiper moves.</summary>
    internal static ShopPageWindow PageWindow(RectTransform panel, Vector2 position, Vector2 size)
    {
        var viewport = UiKit.Rect(panel, PageWindowName, UiKit.Centre, UiKit.Centre, position, size);
        // The book is dragged by any point of its window, on every page: a card's picture, its name, the gaps.
        UiKit.Image(viewport, new Color(0, 0, 0, 0), raycast: true);
        // Pages stand side by side and reach far outside the window, so without the mask the
        // neighbours would show beside the current page.
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Stretched to the window, so the holder's width is one page. SwipePageUI steps by that
        // width: with 960, page three rests at 1920 and a turn moves the holder by 960.
        var holder = UiKit.Stretch(viewport, "Page Holder");
        var window = viewport.SceneObject.AddComponent<ShopPageWindow>();
        // The holder has no children yet. SwipePageUI counts and places pages only in
        // CalculatePagePosition, so that must run again once pages have been added.
        window.Book = holder.SceneObject.AddComponent<SwipePageUI>();
        return window;
    }

    /// <summary>A page, laying its cards out left to right.</summary>
    internal static SceneObject Page(ref SceneObject? cache, string name, Vector2 size, float cardWidth, float spacing)
    {
        // Once the cache is filled the other arguments are ignored, so one cache field must stand
        // for one page layout.
        if (cache is not null) return cache;
        var page = SceneObject.CreateTemplate(name, ui: true);
        ((RectTransform)page.Transform).Set(UiKit.Centre, UiKit.Centre, UiKit.Centre, Vector2.Zero, size);
        var layout = page.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        // Shares out what three cards and two gaps leave over: (960 - 870 - 60) / 2 = 15. The last
        // card then ends at 945 and the next page's first begins at 975, the same 30 apart as
        // cards within a page.
        layout.Padding = new RectPadding((size.X - 3 * cardWidth - 2 * spacing) / 2, 0, 0, 0);
        // Stores the page only if the cache is still null. The exchange returns the earlier value,
        // so null means this page was stored, and otherwise the caller gets the one that came
        // first.
        return Interlocked.CompareExchange(ref cache, page, null) ?? page;
    }

    private static SceneObject Card()
    {
        var (card, rect, icon, name, damage) = LobbyPopup.CardFace("Shop Card", CardSize, iconSize: 140, iconTop: 16, nameTop: 164);
        var item = card.AddComponent<ItemInShop>();
        item.imgIcon = icon;
        item.txtName = name;
        item.txtDamageInfo = damage;

        // The buttons are stacked from the card's bottom: the gem button covers 20 to 84 and the
        // coin button starts at 94, leaving 10 between them.
        item.btnBuyWithCoin = PriceButton(rect, "Buy With Coin", new Color(0.9f, 0.62f, 0.12f), new Vector2(0, 94), GameSprites.Coin, out item.txtCoinPrice);
        item.btnBuyWithGem = PriceButton(rect, "Buy With Gem", LobbyPopup.GemColour, new Vector2(0, 20), GameSprites.Gem, out item.txtGemPrice);
        return card;
    }

    private static Button PriceButton(RectTransform card, string name, Color colour, Vector2 position, Sprite currency, out Label price)
    {
        // The button's own caption stays empty, because the amount needs a separate label beside
        // the icon. The icon spans 22 to 66 and the text 78 to 228, inside the width of 240.
        var button = UiKit.Button(card, name, "", colour, UiKit.BottomCentre, UiKit.BottomCentre, position, new Vector2(240, 64), 30);
        var rect = (RectTransform)button.Transform;
        UiKit.Image(UiKit.Rect(rect, "Currency", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 2), new Vector2(44, 44)), Color.White, currency);
        var text = UiKit.Rect(rect, "Price", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(78, 2), new Vector2(150, 50));
        price = UiKit.Label(text, "", 32, Color.White, alignment: TextAlignment.MiddleLeft);
        return button;
    }

    private static void ClaimPopup(ItemShopHUD hud, Transform root)
    {
        // The controller keeps the shade, the dialog's outer part, while the contents go into the
        // box. Measured from the top, the icon ends at 244, the name runs from 256 to 300 and the
        // damage from 300 to 332; the button's top is at 360 of 470.
        var (shade, box) = LobbyPopup.Dialog(root, "Claim Popup", new Vector2(520, 470));
        hud.imgClaimPopup = shade;
        UiKit.Label(UiKit.Rect(box, "Heading", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -22), new Vector2(480, 50)), "NEW PROJECTILE!", 42, Palette.Gold);
        var iconBack = UiKit.Rect(box, "Icon Back", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -84), new Vector2(160, 160));
        UiKit.Image(iconBack, new Color(0.12f, 0.15f, 0.25f), GameSprites.Pill(160, 160));
        hud.imgBoughItemIcon = UiKit.Image(UiKit.Stretch(iconBack, "Icon", 6), Color.White);
        // Name and damage are empty here and reach the controller as fields, since they depend on
        // the item bought.
        hud.txtBoughItemName = UiKit.Label(UiKit.Rect(box, "Name", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -256), new Vector2(480, 44)), "", 36, Color.White);
        hud.txtBoughItemDamage = UiKit.Label(UiKit.Rect(box, "Damage", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -300), new Vector2(480, 32)), "", 26, LobbyPopup.Soft, bold: false);
        var claim = UiKit.Button(box, "Claim Button", "CLAIM", Palette.Go, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 30), new Vector2(260, 80), 38);
        claim.OnClick.AddListener(hud.OnClickClaim);
    }

    private static void BuyFailPopup(ItemShopHUD hud, Transform root)
    {
        var (shade, box) = LobbyPopup.Dialog(root, "Buy Fail Popup", new Vector2(560, 300));
        hud.imgBuyFailPopup = shade;
        UiKit.Label(UiKit.Rect(box, "Heading", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -22), new Vector2(500, 50)), "OOPS!", 42, new Color(1f, 0.55f, 0.45f));
        // The reason is left blank for the controller to fill. Its 80 units cover 100 to 180 from
        // the top of the box, between the heading's end at 72 and the button's top at 198, so a
        // taller text area would soon meet the button.
        hud.txtBuyFail = UiKit.Label(UiKit.Rect(box, "Reason", UiKit.Centre, UiKit.Centre, new Vector2(0, 10), new Vector2(500, 80)), "", 30, Color.White, bold: false);
        var ok = UiKit.Button(box, "Close Buy Fail Button", "OK", Palette.Warn, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 26), new Vector2(220, 76), 36);
        ok.OnClick.AddListener(hud.OnClickCloseBuyFail);
    }
}
