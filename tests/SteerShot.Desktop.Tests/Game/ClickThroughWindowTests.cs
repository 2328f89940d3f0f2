using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// Real double clicks, sent by xdotool while the game runs its frames, on the buttons that close
/// a popup or change what lies under the pointer: the second click must not act on what appears
/// there. A deliberate click, once the pointer has rested past the double-click interval, acts.
/// </summary>
public class ClickThroughWindowTests
{
    private const int Width = 1280, Height = 720;
    private const string Title = "SteerShot click-through";

    /// <summary>A frame never stands for more than this: game time then never runs ahead of the wall clock.</summary>
    private const float LongestFrame = 1 / 30f;

    /// <summary>A pause a player makes before a deliberate click, past the double-click interval.</summary>
    private const float Rest = UiSystem.DoubleClickInterval + 0.3f;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>The game in a window driven by the X server's own pointer, its frames paced by the wall clock as in play.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly GameWindow window;
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private double lastFrame;

        public Rig(bool firstPlay = false)
        {
            window = new GameWindow(Width, Height, firstPlay: firstPlay, title: Title);
            Host.Open(ValueDefinitions.LOBBY_INDEX);
            Host.StopInjectingMouse();
            Window = Xdotool.Run("search", "--sync", "--name", $"^{Title}$").Trim();
            RunFor(1.5f); // the doors open
        }

        public DesktopHost Host => window.Host;
        public Scene Scene => Host.Runtime.Scenes.ActiveScene;
        public string Window { get; }

        public void RunFor(float seconds)
        {
            var end = Host.Runtime.Time.Elapsed + seconds;
            while (Host.Runtime.Time.Elapsed < end) Frame();
        }

        private void Frame()
        {
            var now = clock.Elapsed.TotalSeconds;
            Host.Frame((float)Math.Min(now - lastFrame, LongestFrame));
            lastFrame = now;
        }

        /// <summary>Moves the real pointer over the middle of <paramref name="target"/> and lets it rest there.</summary>
        public Vector2 PointAt(Graphic target)
        {
            var c = target.GetScreenRect().Center;
            var at = new Vector2(c.X, Height - c.Y);
            Xdotool.Run("mousemove", "--window", Window, $"{(int)at.X}", $"{(int)at.Y}");
            RunFor(Rest);
            return at;
        }

        /// <summary>A click where the pointer rests, then a rest: the player looks before the next click.</summary>
        public void Click() => Send("click", "1");

        /// <summary>A double click, as a hand makes one, where the pointer rests; then a rest.</summary>
        public void DoubleClick() => Send("click", "--repeat", "2", "--delay", "80", "1");

        private void Send(params string[] xdotool)
        {
            using (var events = Xdotool.Start(xdotool))
            {
                while (!events.HasExited) Frame();
                Assert.Equal(0, events.ExitCode);
            }
            RunFor(Rest);
        }

        public void Shot(string name)
        {
            Host.Frame(1 / 60f, capture: true);
            Host.SaveScreenshot(Path.Combine(ShotFolder, name + ".png"));
        }

        public void Dispose() => window.Dispose();
    }

    [Fact]
    public void A_double_click_on_claim_claims_and_buys_nothing_behind_it_and_a_later_click_buys()
    {
        using var rig = new Rig();
        var shop = rig.Scene.FindFirst<ItemShopHUD>()!;
        var save = (PlayerSaveData)typeof(ItemShopHUD).GetField("CacheSave", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(shop)!;
        save.Gem = 155;
        rig.PointAt(rig.Scene.Find(LobbyMenuBuilder.ShopName)!.GetComponent<Image>()!);
        rig.Click();
        Assert.True(shop.cvsItemShop.Enabled, "the shop did not open");

        var middle = shop.ProjectilesPageHolder.Transform.GetChild(0).GetChild(1).SceneObject.GetComponent<ItemInShop>()!;
        var firstPrice = int.Parse(middle.txtGemPrice.Text, System.Globalization.CultureInfo.InvariantCulture);
        rig.PointAt(middle.btnBuyWithGem.GetComponent<Image>()!);
        rig.Click();
        Assert.True(shop.imgClaimPopup.SceneObject.ActiveSelf, "the purchase showed no claim popup");
        Assert.Equal(155 - firstPrice, save.Gem);

        var claim = rig.Scene.Find("Claim Button")!.GetComponent<Image>()!;
        var claimAt = rig.PointAt(claim);
        rig.DoubleClick();
        rig.Shot("claim-double-click");

        Assert.False(shop.imgClaimPopup.SceneObject.ActiveSelf, "the claim popup is still open");
        Assert.True(155 - firstPrice == save.Gem, $"the double click on CLAIM also spent {155 - firstPrice - save.Gem} gems on the card behind it");
        Assert.Equal(2, save.Projectiles.Count);
        var behind = rig.Host.Runtime.Ui.Raycast(new Vector2(claimAt.X, Height - claimAt.Y))!.SceneObject;
        Assert.Equal("Buy With Gem", behind.Name); // the path this test guards: a price lies under CLAIM

        var next = behind.Transform.Parent!.SceneObject.GetComponent<ItemInShop>()!;
        var secondPrice = int.Parse(next.txtGemPrice.Text, System.Globalization.CultureInfo.InvariantCulture);
        rig.Click();
        Assert.True(shop.imgClaimPopup.SceneObject.ActiveSelf, "a deliberate click on the price after a rest did not buy");
        Assert.Equal(155 - firstPrice - secondPrice, save.Gem);
    }

    [Fact]
    public void A_double_click_on_the_tutorials_next_shows_its_last_page_and_a_later_click_closes_it()
    {
        using var rig = new Rig(firstPlay: true);
        var tutorial = rig.Scene.FindFirst<TutorialHUD>()!;
        Assert.True(tutorial.cvsTutorial.Enabled, "a first play opened no tutorial");
        var pages = tutorial.TglTutorials.Length;
        rig.PointAt(rig.Scene.Find("Next Button")!.GetComponent<Image>()!);
        for (var page = 1; page < pages - 1; page++) rig.Click();
        Assert.Equal(pages - 2, tutorial.Index);

        rig.DoubleClick();
        rig.Shot("tutorial-double-click");

        Assert.True(tutorial.cvsTutorial.Enabled, "a double click on Next skipped the last page");
        Assert.Equal(pages - 1, tutorial.Index);
        Assert.Equal(TutorialHUD.LAST_PAGE_TITLE, tutorial.txtButtonNextTitle.Text);
        rig.Click();
        Assert.False(tutorial.cvsTutorial.Enabled, "a deliberate click on Play after a rest did not close the tutorial");
    }

    [Fact]
    public void A_double_click_on_the_stores_buy_buys_once_and_opens_no_next_purchase_and_a_later_click_does()
    {
        using var rig = new Rig();
        var store = SimulatedStore.Current;
        rig.PointAt(rig.Scene.Find(LobbyMenuBuilder.GemShopName)!.GetComponent<Image>()!);
        rig.Click();
        var packs = new List<Image>();
        for (var pack = 1; pack <= GemShopScreen.Packs.Length; pack++)
            packs.Add(FindUnder(rig.Scene, "Pack " + pack, "Buy Button"));
        rig.PointAt(packs[^1]);
        rig.Click();
        Assert.NotNull(store.Purchasing);

        var buyAt = rig.PointAt(store.Overlay!.BuyButton.GetComponent<Image>()!);
        var behind = packs.FindIndex(p => p.GetScreenRect().Contains(new Vector2(buyAt.X, Height - buyAt.Y)));
        Assert.True(behind >= 0, "no pack's buy button lies under the store's Buy"); // the path this test guards
        rig.DoubleClick();
        rig.Shot("store-double-click");

        Assert.True(store.Purchasing is null, $"the double click on Buy also opened the purchase of {store.Purchasing?.Id}");
        Assert.Single(store.Processed);
        rig.Click();
        Assert.Equal(GemShopScreen.Packs[behind].Suffix, store.Purchasing?.Id.Split('.')[^1]);
    }
}
