/*
 * Builds UI objects in code, each helper creating or filling one scene object and returning the
 * part the caller goes on to adjust. Canvas makes the root or a nested layer, Rect and Stretch
 * make empty rectangles under a parent, and Image and Label add a graphic to a rectangle that
 * already exists. Button combines them, taking its picture from GameSprites.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>Small helpers for laying out the game's screens by anchors, so they hold at any window size.</summary>
public static class UiKit
{
    /// <summary>
    /// Anchors and pivots are fractions of a rectangle counted from its bottom left, so y = 1 is
    /// the top.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);

    /// <summary>
    /// Only a canvas without a parent gets a scaler, so fit has no effect on a nested one, which
    /// stretches over its parent instead.
    /// </summary>
    public static Canvas Canvas(string name, int sortOrder, Transform? parent = null, bool fit = true)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (parent is null)
        {
            // Laid out for 1280 x 720; other windows scale it to fit whole.
            var scaler = obj.AddComponent<CanvasScaler>();
            // Set before ScreenFit is added, because its Awake looks up the scaler and fits to
            // this resolution.
            scaler.ReferenceResolution = new Vector2(1280, 720);
            if (fit) obj.AddComponent<ScreenFit>();
        }
        if (parent is not null) ((RectTransform)obj.Transform).StretchToParent();
        return canvas;
    }

    /// <summary>An empty rectangle anchored at one point of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, parent, ui: true).Transform;
        // Both anchors are the same point, so size is the rectangle's own size and does not follow
        // the parent's.
        rect.Set(anchor, anchor, pivot, position, size);
        return rect;
    }

    public static RectTransform Stretch(Transform parent, string name, float inset = 0)
    {
        var rect = (RectTransform)new SceneObject(name, parent, ui: true).Transform;
        // With the anchors at opposite corners the size is added to the parent's: an inset of 10
        // gives -20, so a parent 200 wide holds a child 180 wide with 10 free on each side.
        rect.Set(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-2 * inset, -2 * inset));
        return rect;
    }

    public static Image Image(RectTransform rect, Color colour, Sprite? sprite = null, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float size, Color colour, bool bold = true, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A tinted rounded button with a bold caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Color colour, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float fontSize = 34)
    {
        var rect = Rect(parent, name, anchor, pivot, position, size);
        // The sprite is white and cached by whole-pixel size, so buttons of one size share a
        // picture whatever their colour. Raycasts are turned on here because Image leaves them off
        // by default.
        var image = Image(rect, colour, GameSprites.Button((int)size.X, (int)size.Y), raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Stretch(rect, "Caption");
        // The button's face stops 4 pixels above the sprite's bottom edge, so its middle, and the
        // caption with it, sits 2 higher.
        text.AnchoredPosition = new Vector2(0, 2);
        Label(text, caption, fontSize, Color.White);
        return button;
    }
}
