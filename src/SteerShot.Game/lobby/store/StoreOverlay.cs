using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The simulated store's purchase window: a canvas over every game screen (under the simulated
/// advert), kept across loads, whose backdrop covers the whole window and catches the pointer.
/// It says plainly that the store is simulated and offers Buy and Cancel. Its frame step drives
/// the store, so answers arrive on the main thread in the frames after their requests.
/// </summary>
public sealed class StoreOverlay : Component
{
    /// <summary>Above the lobby's screens and doors, below the simulated advert.</summary>
    public const int SortOrder = 29000;

    public const string Heading = "SIMULATED STORE";
    public const string Notice = "This is a simulated store: no real money is taken and nothing leaves this computer.";

    [NotCloned] private SimulatedStore? store;
    [NotCloned] private Canvas canvas = null!;

    public Label Product { get; private set; } = null!;
    public Label Price { get; private set; } = null!;
    public Button BuyButton { get; private set; } = null!;
    public Button CancelButton { get; private set; } = null!;

    /// <summary>True while a purchase covers the window.</summary>
    public bool IsShown => canvas.Enabled;

    internal static StoreOverlay Create(SimulatedStore store)
    {
        var canvas = UiKit.Canvas("Simulated Store", SortOrder);
        var overlay = canvas.SceneObject.AddComponent<StoreOverlay>();
        overlay.store = store;
        overlay.canvas = canvas;
        canvas.Enabled = false;
        var root = canvas.Transform;

        UiKit.Image(UiKit.Stretch(root, "Backdrop"), new Color(0.03f, 0.04f, 0.08f, 0.86f), raycast: true);
        var panel = UiKit.Rect(root, "Panel", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(640, 430));
        UiKit.Image(panel, new Color(0.93f, 0.94f, 0.97f), GameSprites.Panel(640, 430, 28));
        var banner = UiKit.Rect(panel, "Banner", UiKit.TopCentre, UiKit.Centre, new Vector2(0, -8), new Vector2(460, 84));
        UiKit.Image(banner, new Color(0.36f, 0.24f, 0.62f), GameSprites.Pill(460, 84));
        UiKit.Label(UiKit.Stretch(banner, "Heading"), Heading, 40, Color.White);

        var notice = UiKit.Rect(panel, "Notice", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -70), new Vector2(560, 70));
        UiKit.Label(notice, Notice, 22, new Color(0.25f, 0.27f, 0.34f), bold: false);
        var product = UiKit.Rect(panel, "Product", UiKit.Centre, UiKit.Centre, new Vector2(0, 30), new Vector2(560, 56));
        overlay.Product = UiKit.Label(product, "", 40, new Color(0.16f, 0.2f, 0.32f));
        var price = UiKit.Rect(panel, "Price", UiKit.Centre, UiKit.Centre, new Vector2(0, -28), new Vector2(560, 44));
        overlay.Price = UiKit.Label(price, "", 32, new Color(0.36f, 0.24f, 0.62f));

        overlay.BuyButton = UiKit.Button(panel, "Buy Button", "Buy", Palette.Go, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(-130, 36), new Vector2(220, 84), 36);
        overlay.BuyButton.OnClick.AddListener(store.Buy);
        overlay.CancelButton = UiKit.Button(panel, "Cancel Button", "Cancel", Palette.Stop, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(130, 36), new Vector2(220, 84), 36);
        overlay.CancelButton.OnClick.AddListener(store.Cancel);
        return overlay;
    }

    // On creation, also when the store was started while a scene was still being built.
    protected override void Awake() => SceneObject.KeepAcrossLoads();

    protected override void Update() => store?.Tick();

    internal void Show(StoreProduct product)
    {
        Product.Text = product.LocalizedTitle;
        Price.Text = product.LocalizedPriceString;
        canvas.Enabled = true;
    }

    internal void Hide() => canvas.Enabled = false;
}
