/*
 * Builds the lobby's popups through one shared builder, with sort orders 20 to 23 so that each has
 * its own layer. Build returns a popup whose canvas is disabled, and whoever opens it enables that
 * canvas. Closing leaves the panel at scale 0.01, so reopening must also restore the scale.
 */
using System.Numerics;
using SteerShot.Engine;
using Tavrin.Utilities;

// Stand-ins for the shop screens until they are merged in: delete this whole file then. Each
// popup is an empty titled panel whose close button shrinks it away as the real ones will.

public sealed record LobbyPopup(Canvas Canvas, Image Panel);

public static class ItemShopScreen
{
    public static LobbyPopup Build(Transform lobbyRoot) => StandInPopup.Build(lobbyRoot, "Item Shop", 20);
}

public static class InventoryScreen
{
    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var popup = StandInPopup.Build(lobbyRoot, "Inventory", 21);
        // Makes InventoryHUD.Instance reachable once the popup is built; building a second one
        // while the first lives would destroy the new canvas object, as the singleton removes a
        // duplicate's whole object.
        popup.Canvas.SceneObject.AddComponent<InventoryHUD>();
        return popup;
    }
}

public static class GemShopScreen
{
    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var popup = StandInPopup.Build(lobbyRoot, "Gem Shop", 22);
        popup.Canvas.SceneObject.AddComponent<GemShopHUD>();
        return popup;
    }
}

public static class SettingsScreen
{
    public static LobbyPopup Build(Transform lobbyRoot) => StandInPopup.Build(lobbyRoot, "Settings", 23);
}

public class InventoryHUD : BaseSingleton<InventoryHUD>
{
    public void RecalculatePagePosition() { }
}

public class GemShopHUD : BaseSingleton<GemShopHUD>
{
    public void GetProductInfo() { }
}

public static class StandInPopup
{
    public static LobbyPopup Build(Transform lobbyRoot, string title, int sortOrder)
    {
        var canvas = UiKit.Canvas(title + " Popup", sortOrder, parent: lobbyRoot);
        canvas.OverrideSorting = true;
        canvas.Enabled = false;
        // Takes pointer hits across the stretched area, so clicks beside the panel do not reach
        // the lobby behind; made before the panel so that it lies beneath it.
        UiKit.Image(UiKit.Stretch(canvas.Transform, "Shade"), new Color(0, 0, 0, 0.5f), raycast: true);
        var rect = UiKit.Rect(canvas.Transform, "Panel", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(760, 480));
        var panel = UiKit.Image(rect, new Color(0.16f, 0.2f, 0.32f, 0.96f), GameSprites.Panel(760, 480, 28));
        UiKit.Label(UiKit.Rect(rect, "Title", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -30), new Vector2(600, 60)), title.ToUpperInvariant(), 44, BattleScreenBuilder.Gold);
        var close = UiKit.Button(rect, "Close Button", "CLOSE", BattleScreenBuilder.Stop, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 30), new Vector2(240, 80));
        close.OnClick.AddListener(() =>
        {
            LobbyMainHUD.Instance?.PlayClickSound();
            // The canvas is disabled only when the 0.3-second shrink ends; doing it at once would
            // hide the animation.
            rect.TweenScale(0.01f, 0.3f).SetEase(Ease.InBack).OnComplete(() => canvas.Enabled = false);
        });
        return new LobbyPopup(canvas, panel);
    }
}
