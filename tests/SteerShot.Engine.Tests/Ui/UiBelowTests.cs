/*
 * Puts a canvas with one image under the hand of a plain figure, in the way the case names, and
 * checks that the draw order is exactly that image. The only step comes before the canvas exists,
 * so the query itself has to find it. Strings in Ways must match the switch labels, apart from the
 * template case, which falls to the default branch.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>
/// The UI's walk looks only under objects that may hold UI: whichever way a canvas or graphic
/// comes to lie under objects of the world, it is still drawn.
/// </summary>
public class UiBelowTests
{
    public static TheoryData<string> Ways => new() { "added later deep under a figure", "built apart and moved under a figure", "copied from a template under a figure" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_canvas_under_objects_of_the_world_still_draws_its_graphics(string way)
    {
        using var stage = new UiStage();
        var figure = new SceneObject("Figure");
        var arm = new SceneObject("Arm", figure.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        // A frame passes while nothing under the figure is UI, so the canvas arrives as news.
        stage.Host.Step();

        Image image;
        switch (way)
        {
            case "added later deep under a figure":
                var holder = new SceneObject("Badge", hand.Transform, ui: true);
                image = UiStage.Box("Mark", holder.Transform, new(0, 0), new(10, 10));
                // The canvas comes last, once the image already hangs deep under the figure.
                holder.AddComponent<Canvas>();
                break;
            case "built apart and moved under a figure":
                var apart = stage.Canvas("Badge");
                image = UiStage.Box("Mark", apart.Transform, new(0, 0), new(10, 10));
                apart.Transform.SetParent(hand.Transform);
                break;
            default:
                var template = SceneObject.CreateTemplate("Badge", ui: true);
                template.AddComponent<Canvas>();
                new SceneObject("Mark", template.Transform, ui: true).AddComponent<Image>();
                var copy = SceneObject.Instantiate(template, hand.Transform);
                // Mark is the template's one child, so child 0 of the copy holds the image
                // expected below.
                image = copy.Transform.GetChild(0).SceneObject.GetComponent<Image>()!;
                break;
        }

        var drawn = new List<Graphic>();
        stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.Equal([image], drawn);

        // Hiding the figure hides what is under it.
        figure.SetActive(false);
        drawn.Clear();
        stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.Empty(drawn);
    }
}
