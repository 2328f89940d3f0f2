using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The simulated advert's window: a canvas above every other, kept across loads, whose backdrop
/// covers the whole screen and catches the pointer, so nothing under an advert can be clicked.
/// Its frame step drives the simulated service, whatever the game's audio is doing.
/// </summary>
public sealed class SimulatedAdvertOverlay : Component
{
    /// <summary>Above any canvas the game's scenes make.</summary>
    public const int SortOrder = 30000;

    [NotCloned] private SimulatedAdvertSdk? sdk;
    [NotCloned] private Canvas canvas = null!;
    [NotCloned] private Label countdown = null!;

    public Button CloseButton { get; private set; } = null!;
    public Label Message { get; private set; } = null!;

    /// <summary>True while an advert covers the screen.</summary>
    public bool IsShown => canvas.Enabled;

    public string CountdownText => countdown.Enabled ? countdown.Text : "";

    internal static SimulatedAdvertOverlay Create(SimulatedAdvertSdk sdk)
    {
        // Laid out for 1280 x 720 and fitted to the window like the game's own screens, resizes included.
        var canvas = UiKit.Canvas("Simulated Advert", SortOrder);
        var root = canvas.SceneObject;
        var overlay = root.AddComponent<SimulatedAdvertOverlay>();
        overlay.sdk = sdk;
        overlay.canvas = canvas;
        canvas.Enabled = false;

        var backdrop = Child(root, "Backdrop").AddComponent<Image>();
        backdrop.RectTransform.StretchToParent();
        backdrop.Color = new Color(0.05f, 0.05f, 0.08f, 0.92f);

        // A card with a badge, so it reads as an advert break at a glance and not as a broken screen.
        var card = Child(root, "Card");
        ((RectTransform)card.Transform).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(820, 440));
        card.AddComponent<Image>().Color = new Color(0.13f, 0.17f, 0.32f, 1f);
        var stripe = Child(card, "Stripe");
        ((RectTransform)stripe.Transform).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 14));
        stripe.AddComponent<Image>().Color = new Color(0.98f, 0.74f, 0.18f, 1f);
        var badge = Child(card, "Badge");
        ((RectTransform)badge.Transform).Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -38), new Vector2(74, 40));
        badge.AddComponent<Image>().Color = new Color(0.98f, 0.74f, 0.18f, 1f);
        var badgeText = Text(badge, "Caption", "AD", 26f, new Vector2(0.5f, 0.5f), new Vector2(74, 40));
        badgeText.Bold = true;
        badgeText.Color = new Color(0.13f, 0.17f, 0.32f, 1f);

        overlay.Message = Text(root, "Message", SimulatedAdvertSdk.AdvertText, 56f, new Vector2(0.5f, 0.62f), new Vector2(760, 90));
        overlay.Message.Bold = true;
        var note = Text(root, "Note", "A stand-in for an advert break: nothing comes from the network.", 22f, new Vector2(0.5f, 0.545f), new Vector2(760, 40));
        note.Color = new Color(0.8f, 0.84f, 0.95f, 1f);
        overlay.countdown = Text(root, "Countdown", "", 32f, new Vector2(0.5f, 0.46f), new Vector2(700, 60));
        overlay.countdown.Color = new Color(0.98f, 0.74f, 0.18f, 1f);

        var buttonObject = Child(root, "Close");
        ((RectTransform)buttonObject.Transform).Set(new Vector2(0.5f, 0.33f), new Vector2(0.5f, 0.33f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 76));
        var face = buttonObject.AddComponent<Image>();
        face.Color = new Color(0.95f, 0.95f, 0.95f, 1f);
        overlay.CloseButton = buttonObject.AddComponent<Button>();
        overlay.CloseButton.TargetGraphic = face;
        overlay.CloseButton.OnClick.AddListener(sdk.Close);
        var caption = Text(buttonObject, "Caption", "Close", 32f, new Vector2(0.5f, 0.5f), new Vector2(260, 76));
        caption.Bold = true;
        caption.Color = new Color(0.1f, 0.1f, 0.1f, 1f);

        return overlay;
    }

    // On creation, also when the service was made while a scene was still being built.
    protected override void Awake() => SceneObject.KeepAcrossLoads();

    internal void Show(AdType kind)
    {
        countdown.Enabled = kind == AdType.Reward;
        canvas.Enabled = true;
    }

    internal void ShowCountdown(int seconds)
    {
        // PERF: a new text only when the whole second changes, not every frame.
        countdown.Text = $"Reward in {seconds} s";
    }

    internal void Hide()
    {
        canvas.Enabled = false;
        countdown.Enabled = false;
    }

    protected override void Update() => sdk?.Tick(Time.DeltaTime);

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform, ui: true);

    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 box)
    {
        var obj = Child(parent, name);
        ((RectTransform)obj.Transform).Set(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
