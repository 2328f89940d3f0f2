/*
 * Assembles the popup in one pass. Build takes the canvas, panel and close button from
 * LobbyPopup.Frame, adds a GemShopHUD to the canvas and hands it the controls, whose clicks go
 * back to it. Card makes one pack's card, returning the buy button and passing its two labels out.
 * An index into Packs is also the index into the controller's ProductNames and Prices, so the
 * three must keep the same order and length.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// Builds the gem shop popup: four pack cards whose names and prices the store fills in, their
/// buy buttons with the packs' full store ids, the restore button and the controller.
/// </summary>
public static class GemShopScreen
{
    /// <summary>
    /// Above the item shop and inventory at 40, and one below the lobby counters at 46, so the
    /// balances still draw over this popup.
    /// </summary>
    public const int SortOrder = 45;
    public static readonly Vector2 PanelSize = new(1040, 560);
    public static readonly Vector2 CardSize = new(220, 360);

    /// <summary>The packs in the store's order: id suffix, gems granted, name shown until the store answers.</summary>
    public static readonly (string Suffix, int Gems, string Name)[] Packs =
    [
        ("littlegem", 10, "Little Gem Pack"),
        ("mediumgem", 25, "Medium Gem Pack"),
        ("biggem", 75, "Big Gem Pack"),
        ("hugegem", 150, "Huge Gem Pack"),
    ];

    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var (canvas, panel, close) = LobbyPopup.Frame(lobbyRoot, "Gem Shop", SortOrder, PanelSize, "GEM SHOP");
        var hud = canvas.SceneObject.AddComponent<GemShopHUD>();
        hud.cvsGemShop = canvas;
        hud.StorePopup = panel.RectTransform;
        hud.sfxComp = GameSounds.List(canvas.SceneObject, GameSounds.Effect(GemShopHUD.PURCHASE, 0.8f));
        close.OnClick.AddListener(hud.OnClickExit);

        var prefix = GameSettings.Current.StorePrefix;
        // Both arrays must exist before the loop, because Card's out arguments write straight into
        // their elements.
        hud.ProductNames = new Label[Packs.Length];
        hud.Prices = new Label[Packs.Length];
        var step = CardSize.X + 24;
        for (var i = 0; i < Packs.Length; i++)
        {
            // Centres the row on the panel: four packs at a step of 220 + 24 = 244 stand at -366,
            // -122, 122 and 366, so the outer cards end at 476, inside the panel's half width of
            // 520.
            var x = (i - (Packs.Length - 1) / 2f) * step;
            // Declared inside the loop so that each click handler captures its own id.
            var id = prefix + "." + Packs[i].Suffix;
            var buy = Card(panel.RectTransform, i, new Vector2(x, -6), Packs[i].Gems, Packs[i].Name, out hud.ProductNames[i], out hud.Prices[i]);
            buy.OnClick.AddListener(() => hud.OnClickBuyGem(id));
        }

        hud.btnRestoreIAP = UiKit.Button(panel.RectTransform, "Restore Button", "RESTORE PURCHASES", LobbyPopup.RibbonColour, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 18), new Vector2(320, 56), 24);
        hud.btnRestoreIAP.OnClick.AddListener(hud.RestoreIAP);
        return new LobbyPopup(canvas, panel);
    }

    private static Button Card(RectTransform panel, int index, Vector2 position, int gems, string name, out Label title, out Label price)
    {
        var rect = UiKit.Rect(panel, $"Pack {index + 1}", UiKit.Centre, UiKit.Centre, position, CardSize);
        UiKit.Image(rect, LobbyPopup.CardColour, GameSprites.Panel((int)CardSize.X, (int)CardSize.Y, 22));
        // Bigger packs show a bigger pile of gems.
        var pile = Math.Min(index + 1, 3);
        for (var g = 0; g < pile; g++)
        {
            // Gems stand 44 apart around the card's middle: 0 for one, -22 and 22 for two, -44, 0
            // and 44 for three. In a pile of three the outer two sit 10 lower. The last two packs
            // both show three gems and differ by size, 92 against 100.
            var gx = (g - (pile - 1) / 2f) * 44;
            var gy = -26 - (g == 1 ? 0 : 10) * (pile == 3 ? 1 : 0);
            UiKit.Image(UiKit.Rect(rect, "Gem " + (g + 1), UiKit.TopCentre, UiKit.TopCentre, new Vector2(gx, gy), new Vector2(76 + 8 * index, 76 + 8 * index)), Color.White, GameSprites.Gem);
        }
        var amount = UiKit.Rect(rect, "Amount", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -138), new Vector2(200, 56));
        UiKit.Label(amount, "+" + gems, 48, new Color(0.85f, 0.75f, 1f));
        title = UiKit.Label(UiKit.Rect(rect, "Name", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -198), new Vector2(210, 34)), name, 22, LobbyPopup.Soft);
        var buy = UiKit.Button(rect, "Buy Button", "", LobbyPopup.GemColour, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 22), new Vector2(180, 70), 32);
        // The price is the button's own caption, so this relies on the caption label being the
        // button's first child.
        price = buy.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
        price.Text = "BUY";
        return buy;
    }
}
