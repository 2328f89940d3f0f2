using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// What a lobby popup's builder hands the lobby scene: the popup's canvas, which the main menu
/// enables to open it, and its panel, which the main menu scales in.
/// </summary>
public sealed record LobbyPopup(Canvas Canvas, Image Panel)
{
    public static readonly Color PanelColour = new(0.16f, 0.2f, 0.32f);
    public static readonly Color RibbonColour = new(0.24f, 0.3f, 0.48f);
    public static readonly Color CardColour = new(0.24f, 0.3f, 0.46f);
    public static readonly Color GemColour = new(0.4f, 0.24f, 0.72f);
    public static readonly Color Soft = new(1, 1, 1, 0.8f);

    /// <summary>
    /// A card template's face shared by the shop and the inventory: the card panel, the icon on its
    /// round back, and the name and damage lines under it. <paramref name="iconTop"/> and
    /// <paramref name="nameTop"/> are offsets down from the card's top edge.
    /// </summary>
    public static (SceneObject Card, RectTransform Rect, Image Icon, Label Name, Label Damage) CardFace(
        string name, Vector2 size, float iconSize, float iconTop, float nameTop)
    {
        var card = SceneObject.CreateTemplate(name, ui: true);
        var rect = (RectTransform)card.Transform;
        rect.Set(UiKit.Centre, UiKit.Centre, UiKit.Centre, Vector2.Zero, size);
        UiKit.Image(rect, CardColour, GameSprites.Panel((int)size.X, (int)size.Y, 22));
        var iconBack = UiKit.Rect(rect, "Icon Back", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -iconTop), new Vector2(iconSize, iconSize));
        UiKit.Image(iconBack, new Color(0.12f, 0.15f, 0.25f), GameSprites.Pill((int)iconSize, (int)iconSize));
        var icon = UiKit.Image(UiKit.Stretch(iconBack, "Icon", 6), Color.White);
        var title = UiKit.Label(UiKit.Rect(rect, "Name", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -nameTop), new Vector2(270, 40)), "", 30, Color.White);
        var damage = UiKit.Label(UiKit.Rect(rect, "Damage", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -nameTop - 40), new Vector2(270, 30)), "", 22, Soft, bold: false);
        return (card, rect, icon, title, damage);
    }

    /// <summary>
    /// A popup's canvas (disabled, so the popup starts closed), a shade over the lobby that
    /// catches the pointer, and a centred panel with a title ribbon and a close button in its corner.
    /// Under the lobby's canvas it nests and sorts by itself; elsewhere it is a scaled root canvas.
    /// </summary>
    public static (Canvas Canvas, Image Panel, Button Close) Frame(Transform lobbyRoot, string name, int sortOrder, Vector2 size, string title)
    {
        Canvas canvas;
        if (UnderCanvas(lobbyRoot))
        {
            canvas = UiKit.Canvas(name, sortOrder, parent: lobbyRoot);
            canvas.OverrideSorting = true;
        }
        else
        {
            canvas = UiKit.Canvas(name, sortOrder);
            canvas.Transform.SetParent(lobbyRoot, worldPositionStays: false);
        }
        canvas.Enabled = false;

        UiKit.Image(UiKit.Stretch(canvas.Transform, "Shade"), new Color(0, 0, 0, 0.55f), raycast: true);
        var rect = UiKit.Rect(canvas.Transform, name + " Panel", UiKit.Centre, UiKit.Centre, Vector2.Zero, size);
        var panel = UiKit.Image(rect, PanelColour, GameSprites.Panel((int)size.X, (int)size.Y, 28), raycast: true);
        var ribbon = UiKit.Rect(rect, "Ribbon", UiKit.TopCentre, UiKit.Centre, new Vector2(0, -6), new Vector2(420, 84));
        UiKit.Image(ribbon, RibbonColour, GameSprites.Pill(420, 84));
        UiKit.Label(UiKit.Stretch(ribbon, "Title"), title, 46, Palette.Gold);
        var close = UiKit.Button(rect, "Close Button", "X", Palette.Stop, UiKit.TopRight, UiKit.Centre, new Vector2(-14, -14), new Vector2(72, 72), 38);
        return (canvas, panel, close);
    }

    private static bool UnderCanvas(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    /// <summary>A small box over everything in the popup, on a shade that blocks the cards behind it; its object starts hidden.</summary>
    public static (Image Shade, RectTransform Box) Dialog(Transform popupRoot, string name, Vector2 size)
    {
        var shadeRect = UiKit.Stretch(popupRoot, name);
        var shade = UiKit.Image(shadeRect, new Color(0, 0, 0, 0.6f), raycast: true);
        var box = UiKit.Rect(shadeRect, "Box", UiKit.Centre, UiKit.Centre, Vector2.Zero, size);
        UiKit.Image(box, RibbonColour, GameSprites.Panel((int)size.X, (int)size.Y, 24), raycast: true);
        shadeRect.SceneObject.SetActive(false);
        return (shade, box);
    }
}
