/*
 * Wires the popup around an InventoryHUD but adds no pages or cards itself: the controller
 * receives the page holder and two templates to fill it from. The frame size, page window and page
 * layout come from ItemShopScreen, so a change there moves this screen too. The templates are
 * cached in static fields and outlive a single Build.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>Builds the inventory popup: the panel with its swiped pages of owned projectiles, the card and page templates, and the controller.</summary>
public static class InventoryScreen
{
    public const int SortOrder = 40;
    public static readonly Vector2 CardSize = new(290, 380);

    /// <summary>
    /// Separate from the item shop's cache, since the page made here has its own name and is kept
    /// by whichever field is passed to Page.
    /// </summary>
    private static SceneObject? pageTemplate;
    private static SceneObject? cardTemplate;

    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var (canvas, panel, close) = LobbyPopup.Frame(lobbyRoot, "Inventory", SortOrder, ItemShopScreen.PanelSize, "INVENTORY");
        var hud = canvas.SceneObject.AddComponent<InventoryHUD>();
        hud.cvsInventory = canvas;
        hud.InventoryPopup = panel;
        close.OnClick.AddListener(hud.OnClickClose);

        hud.ItemPageHolder = ItemShopScreen.PageWindow(panel.RectTransform, new Vector2(0, -10), ItemShopScreen.PageSize).Book.SceneObject;
        hud.ItemPagePrefab = ItemShopScreen.Page(ref pageTemplate, "Inventory Page", ItemShopScreen.PageSize, CardSize.X, ItemShopScreen.CardSpacing);
        // Card runs only while the field is empty; a later Build gets the same template back.
        hud.ItemBoughtPrefab = LazyInitializer.EnsureInitialized(ref cardTemplate, Card);
        var hint = UiKit.Rect(panel.RectTransform, "Swipe Hint", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 14), new Vector2(800, 28));
        UiKit.Label(hint, "Equip the projectile you fire in battle", 20, new Color(1, 1, 1, 0.6f), bold: false);
        return new LobbyPopup(canvas, panel);
    }

    private static SceneObject Card()
    {
        var (card, rect, icon, name, damage) = LobbyPopup.CardFace("Inventory Card", CardSize, iconSize: 150, iconTop: 18, nameTop: 178);
        var item = card.AddComponent<BoughtProjectile>();
        item.imgIcon = icon;
        item.txtName = name;
        item.txtDamage = damage;
        item.btnEquip = UiKit.Button(rect, "Equip Button", InventoryEquipCaption.EquipText, Palette.Go, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 24), new Vector2(230, 70), 32);
        // The caption component reads the button's Interactable each LateUpdate, so code that
        // equips a projectile need only switch the button. Both fields must be set, or it does
        // nothing.
        var caption = item.btnEquip.SceneObject.AddComponent<InventoryEquipCaption>();
        caption.Button = item.btnEquip;
        caption.Caption = item.btnEquip.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        return card;
    }
}
