using System.Globalization;
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The main menu's face: title and score line, the three stage cards with their score gates,
/// the lock message, the coin and gem counters, the free-coin button and the popup buttons.
/// Laid out for 1280 x 720 by anchors, in the battle screen's inks, pills and buttons.
/// </summary>
public static class LobbyMenuBuilder
{
    public static readonly Color Sky = new(0.25f, 0.5f, 0.9f);
    public static readonly Color Violet = new(0.55f, 0.35f, 0.85f);
    public static readonly Color Slate = new(0.3f, 0.36f, 0.5f);

    /// <summary>The battle's dark badges vanish on the lobby's night sky; these stand out from it.</summary>
    public static readonly Color Badge = new(0.26f, 0.3f, 0.5f, 0.85f);

    public const string Stage1Name = "Stage 1 Button";
    public const string Stage2Name = "Stage 2 Button";
    public const string Stage3Name = "Stage 3 Button";
    public const string FreeCoinName = "Free Coins Button";
    public const string ShopName = "Shop Button";
    public const string InventoryName = "Inventory Button";
    public const string GemShopName = "Gem Shop Button";
    public const string SettingsName = "Settings Button";

    public static LobbyMainHUD Build(Transform root)
    {
        var menu = root.SceneObject.AddComponent<LobbyMainHUD>();
        menu.sfxComp = GameSounds.List(root.SceneObject, GameSounds.Effect(LobbyMainHUD.CLICK_SFX, 0.7f), GameSounds.Effect(LobbyMainHUD.POPUP_SFX, 0.8f));

        SplashScene.Title(root, SplashScene.TitleText, 92, new Vector2(0, 240));
        var score = UiKit.Rect(root, "Score Badge", UiKit.Centre, UiKit.Centre, new Vector2(0, 158), new Vector2(440, 58));
        UiKit.Image(score, Badge, GameSprites.Pill(440, 58));
        menu.txtScore = UiKit.Label(UiKit.Stretch(score, "Score Text"), LobbyMainHUD.SCORE_PREFIX + "0", 30, Color.White);

        var one = StageCard(root, Stage1Name, StageLook.One, Palette.Go, -350, 0);
        one.OnClick.AddListener(menu.OnClickStage1);
        var two = StageCard(root, Stage2Name, StageLook.Two, Palette.Warn, 0, ValueDefinitions.STAGE_2_REQUIREMENT);
        two.OnClick.AddListener(() => menu.OnClickRequirementStage(2));
        var three = StageCard(root, Stage3Name, StageLook.Three, Sky, 350, ValueDefinitions.STAGE_3_REQUIREMENT);
        three.OnClick.AddListener(() => menu.OnClickRequirementStage(3));

        var requirement = UiKit.Rect(root, "Score Requirement", UiKit.Centre, UiKit.Centre, new Vector2(0, -148), new Vector2(900, 50));
        menu.txtScoreRequirement = UiKit.Label(requirement, "", 32, new Color(1f, 0.62f, 0.3f));
        menu.txtScoreRequirement.Enabled = false;

        BuildCounters(root);
        var settings = UiKit.Button(root, SettingsName, "SETTINGS", Slate, UiKit.TopRight, UiKit.TopRight, new Vector2(-24, -20), new Vector2(200, 64), 28);
        settings.OnClick.AddListener(menu.OnClickSetting);

        var free = MenuButton(root, FreeCoinName, "FREE COINS", "+20 for an advert", Palette.Gold, -405);
        free.OnClick.AddListener(menu.OnClickGetCoin);
        MenuButton(root, ShopName, "SHOP", "new projectiles", Palette.Warn, -135).OnClick.AddListener(menu.OnClickItemShop);
        MenuButton(root, InventoryName, "INVENTORY", "equip a projectile", Sky, 135).OnClick.AddListener(menu.OnClickInventory);
        MenuButton(root, GemShopName, "GEMS", "gem packs", Violet, 405).OnClick.AddListener(menu.OnClickGemShop);
        return menu;
    }

    /// <summary>
    /// A counter's badge holds ten digits of its type (the most coins there can be, and gems into
    /// the billions), so the two stand one above the other, clear of the title.
    /// </summary>
    private static readonly Vector2 CounterSize = new(280, 64);

    /// <summary>
    /// The counters' layer: above the popups, whose panels reach over the corner where the counters
    /// stand in a 16:9 window, so the balances stay whole while the player spends them; under the
    /// first-play tutorial, which covers the whole lobby.
    /// </summary>
    public const int CountersSortOrder = 46;

    private static void BuildCounters(Transform root)
    {
        var layer = UiKit.Canvas("Counters", CountersSortOrder, parent: root);
        layer.OverrideSorting = true;
        var holder = UiKit.Rect(layer.Transform, "Resources", UiKit.TopLeft, UiKit.TopLeft, new Vector2(24, -20), new Vector2(CounterSize.X, 2 * CounterSize.Y + 8));
        var counters = holder.SceneObject.AddComponent<ResourcesHUD>();
        counters.sfxComp = GameSounds.List(holder.SceneObject, GameSounds.Effect(ResourcesHUD.UPDATE_RESOURCE, 0.8f));
        counters.txtCoin = Counter(holder, "Coins", 0, GameSprites.Coin);
        counters.txtGem = Counter(holder, "Gems", -(CounterSize.Y + 8), GameSprites.Gem);
    }

    private static Label Counter(RectTransform holder, string name, float y, Sprite icon)
    {
        var badge = UiKit.Rect(holder, name + " Badge", UiKit.TopLeft, UiKit.TopLeft, new Vector2(0, y), CounterSize);
        UiKit.Image(badge, Badge, GameSprites.Pill((int)CounterSize.X, (int)CounterSize.Y));
        UiKit.Image(UiKit.Rect(badge, name + " Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(50, 50)), Color.White, icon);
        var text = UiKit.Rect(badge, name + " Text", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(CounterSize.X - 84, CounterSize.Y));
        return UiKit.Label(text, "0", 32, Color.White, alignment: TextAlignment.MiddleLeft);
    }

    /// <summary>A stage's card: its number and name, and either "PLAY" or the score that opens it.</summary>
    private static Button StageCard(Transform root, string name, StageLook stage, Color colour, float x, int requirement)
    {
        var card = UiKit.Button(root, name, $"STAGE {stage.Number}", colour, UiKit.Centre, UiKit.Centre, new Vector2(x, -10), new Vector2(310, 200), 44);
        var caption = (RectTransform)card.GetComponentInChildren<Label>()!.Transform;
        caption.AnchoredPosition = new Vector2(0, 50);
        UiKit.Label(UiKit.Rect(card.Transform, "Stage Title", UiKit.Centre, UiKit.Centre, new Vector2(0, 2), new Vector2(290, 40)), stage.Title, 28, new Color(1, 1, 1, 0.95f));
        var footer = UiKit.Rect(card.Transform, "Footer", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 16), new Vector2(230, 48));
        UiKit.Image(footer, new Color(0, 0, 0, 0.28f), GameSprites.Pill(230, 48));
        if (requirement == 0)
        {
            UiKit.Label(UiKit.Stretch(footer, "Footer Text"), "PLAY", 28, Color.White);
            return card;
        }
        UiKit.Image(UiKit.Rect(footer, "Lock", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(34, 34)), Color.White, LobbyArt.LockIcon);
        var text = UiKit.Rect(footer, "Footer Text", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(170, 48));
        UiKit.Label(text, "SCORE " + requirement.ToString(CultureInfo.InvariantCulture), 26, Color.White, alignment: TextAlignment.MiddleLeft);
        return card;
    }

    /// <summary>A button of the bottom row with a small line under its caption.</summary>
    private static Button MenuButton(Transform root, string name, string caption, string note, Color colour, float x)
    {
        var button = UiKit.Button(root, name, caption, colour, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(x, 30), new Vector2(250, 92), 32);
        var text = (RectTransform)button.GetComponentInChildren<Label>()!.Transform;
        text.AnchoredPosition = new Vector2(0, 14);
        UiKit.Label(UiKit.Rect(button.Transform, "Note", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 12), new Vector2(230, 24)), note, 18, new Color(1, 1, 1, 0.85f), bold: false);
        return button;
    }
}
