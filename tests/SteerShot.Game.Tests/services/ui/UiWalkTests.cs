using System.Numerics;
using System.Reflection;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>
/// The game's screens as the desktop host runs them, the pointer pass, the game's steps and the
/// draw, with game code's raycasts between: the UI's walk runs at most once a frame.
/// </summary>
public sealed class UiWalkTests
{
    /// <summary>How many times the runtime's UI has walked its scenes.</summary>
    private static int Walks(Runtime runtime)
    {
        var layout = typeof(UiSystem).GetProperty("Layout", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(runtime.Ui)!;
        return (int)layout.GetType().GetProperty("Walks")!.GetValue(layout)!;
    }

    /// <summary>The walks of each of <paramref name="frames"/> frames, each drawn and raycast twice.</summary>
    private static List<int> WalksPerFrame(Runtime runtime, Action step, int frames)
    {
        var drawn = new List<Graphic>();
        var walks = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            var before = Walks(runtime);
            step();
            _ = runtime.Ui.Raycast(new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f));
            drawn.Clear();
            runtime.Ui.GetGraphicsInDrawOrder(drawn);
            _ = runtime.Ui.Raycast(Vector2.Zero);
            walks.Add(Walks(runtime) - before);
        }
        return walks;
    }

    [Fact]
    public void A_battle_frame_walks_the_ui_once_at_most_while_the_character_turns()
    {
        using var rig = new StageRig();
        rig.Stick(new Vector2(1, 0));

        var walks = WalksPerFrame(rig.Runtime, () => rig.Host.Step(), 120);

        Assert.True(walks.All(w => w <= 1), $"walks a frame: {string.Join(' ', walks)}");
    }

    [Fact]
    public void A_lobby_frame_walks_the_ui_once_at_most_and_not_at_all_once_the_menu_stands_still()
    {
        using var rig = new LobbyRig();
        rig.WaitForDoors();
        rig.Host.Devices.MousePosition = rig.Button(LobbyMenuBuilder.Stage1Name).GetComponent<Image>()!.GetScreenRect().Center;

        var walks = WalksPerFrame(rig.Runtime, () => rig.Host.Step(), 120);

        Assert.True(walks.All(w => w <= 1), $"walks a frame: {string.Join(' ', walks)}");
        Assert.Equal(0, walks[^30..].Sum());
    }
}
