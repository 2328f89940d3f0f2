using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>The colour a control's graphic is drawn in shows the control's state; other graphics keep their own.</summary>
public class StateColorTests
{
    private static readonly Color Own = new(0.5f, 0.25f, 0.95f, 0.8f);

    public static TheoryData<string, Color> States => new()
    {
        { "normal", Own },
        { "hovered", new Color(0.56f, 0.28f, 1f, 0.8f) },          // brighter, capped at full
        { "pressed", new Color(0.39f, 0.195f, 0.741f, 0.8f) },      // darker
        { "disabled", new Color(0.3f, 0.15f, 0.57f, 0.48f) },       // darker and faded
        { "disabled while hovered", new Color(0.3f, 0.15f, 0.57f, 0.48f) },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_controls_target_graphic_is_drawn_in_its_states_colour(string state, Color expected)
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas();
        var button = UiStage.BoxWith<Button>("Button", canvas.Transform, new Vector2(100, 100), new Vector2(200, 80));
        var image = button.SceneObject.GetComponent<Image>()!;
        image.Color = Own;
        button.TargetGraphic = image;
        // A caption on the button's object that does not stand for it keeps its colour in every state.
        var caption = button.SceneObject.AddComponent<Label>();
        caption.Color = Own;

        Drive(stage, button, state);

        AssertClose(expected, image.DrawnColor);
        Assert.Equal(Own, caption.DrawnColor);
    }

    [Fact]
    public void A_graphic_on_a_control_with_another_or_no_target_keeps_its_own_colour()
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas();
        var button = UiStage.BoxWith<Button>("Button", canvas.Transform, new Vector2(100, 100), new Vector2(200, 80));
        var image = button.SceneObject.GetComponent<Image>()!;
        image.Color = Own;
        var elsewhere = UiStage.Box("Elsewhere", canvas.Transform, new Vector2(400, 100), new Vector2(50, 50));
        elsewhere.Color = Own;
        button.Interactable = false;

        Assert.Equal(Own, image.DrawnColor);
        button.TargetGraphic = elsewhere;
        Assert.Equal(Own, image.DrawnColor);
        // The target on another object: only a graphic on the control's own object shows its state.
        Assert.Equal(Own, elsewhere.DrawnColor);
    }

    private static void Drive(UiStage stage, Button button, string state)
    {
        var inside = new Vector2(150, 130);
        switch (state)
        {
            case "hovered": stage.MoveTo(inside); break;
            case "pressed": stage.Press(inside); break;
            case "disabled": button.Interactable = false; break;
            case "disabled while hovered": button.Interactable = false; stage.MoveTo(inside); break;
        }
    }

    private static void AssertClose(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 1e-4f && MathF.Abs(expected.G - actual.G) < 1e-4f
            && MathF.Abs(expected.B - actual.B) < 1e-4f && MathF.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected}, drawn in {actual}");
    }
}
