using SteerShot.Engine.Facades;

namespace SteerShot.Game.Tests;

/// <summary>The splash's two seconds of frame time, counted on the frames as they come, and the road on into stage one.</summary>
public class SplashTests
{
    public static TheoryData<float[], int> Frames => new()
    {
        // One frame longer than the whole wait loads the lobby on that very frame.
        { [2.5f], 1 },
        // Frames that add up to exactly two seconds load it on the frame that reaches zero.
        { [1f, 1f], 2 },
        { [0.5f, 0.5f, 0.5f, 0.5f], 4 },
        { [1.5f, 0.4f, 0.2f], 3 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_lobby_loads_on_the_frame_at_which_two_seconds_have_passed(float[] frames, int loadingFrame)
    {
        using var rig = new LobbyRig(scene: 0);
        // The rig's first frame was a sixtieth of a second; start again from a fresh splash.
        Application.LoadScene(0);
        rig.Host.Step();
        Assert.Equal(0, rig.Scene.Index);
        for (var i = 0; i < frames.Length; i++)
        {
            rig.Host.Step(frames[i]);
            Assert.Equal(i + 1 >= loadingFrame ? ValueDefinitions.LOBBY_INDEX : 0, rig.Scene.Index);
        }
        Assert.Equal(SplashArtHUD.TARGET_FRAME_RATE, Time.TargetFrameRate);
    }

    [Fact]
    public void From_the_splash_the_lobby_opens_and_its_first_stage_card_leads_into_stage_one()
    {
        using var rig = new LobbyRig(scene: 0);
        Assert.Equal("Splash", rig.Scene.Name);
        rig.Host.RunFor(2.05f);
        Assert.Equal("Lobby", rig.Scene.Name);
        rig.WaitForDoors();

        rig.Click(LobbyMenuBuilder.Stage1Name);
        rig.Host.RunFor(SlideDoors.Seconds + 0.1f);
        Assert.Equal(ValueDefinitions.SCENE_1_INDEX, rig.Scene.Index);
        Assert.NotNull(rig.Scene.FindFirst<GameController>());
    }
}
