using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The floating hit-point bar: the slider is the template's root, so the bar and the number
/// under it follow the point the enemy's hit-bar system moves the slider to.
/// </summary>
public static class HpBarTemplate
{
    public static readonly Vector2 Size = new(92, 14);
    public static readonly Color Fill = new(0.92f, 0.22f, 0.2f);

    private static SceneObject? template;

    /// <summary>One template for the run; every enemy's bar is a copy of it.</summary>
    public static SceneObject Template => LazyInitializer.EnsureInitialized(ref template, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("HP Bar", ui: true);
        var rect = (RectTransform)root.Transform;
        rect.Set(UiKit.Centre, UiKit.Centre, UiKit.Centre, Vector2.Zero, Size);

        var back = UiKit.Stretch(rect, "Back", -2);
        UiKit.Image(back, new Color(0.05f, 0.05f, 0.08f, 0.85f), GameSprites.Pill((int)Size.X + 4, (int)Size.Y + 4));
        var area = UiKit.Stretch(rect, "Fill Area", 1);
        var fill = (RectTransform)new SceneObject("Fill", area, ui: true).Transform;
        fill.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Image(fill, Fill, GameSprites.Pill((int)Size.X, (int)Size.Y));

        var slider = root.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.WholeNumbers = true;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Value = 1;

        // The number sits on a dark tab under the bar, so it reads on light floors too.
        var tab = UiKit.Rect(rect, "HP Tab", UiKit.BottomCentre, UiKit.TopCentre, new Vector2(0, -1), new Vector2(44, 22));
        UiKit.Image(tab, new Color(0.05f, 0.05f, 0.08f, 0.8f), GameSprites.Pill(44, 22));
        var label = UiKit.Label(UiKit.Stretch(tab, "HP Text"), "0", 17, Color.White);

        var elements = root.AddComponent<EnemyUIElements>();
        elements.sldHPBar = slider;
        elements.txtHP = label;
        return root;
    }
}
