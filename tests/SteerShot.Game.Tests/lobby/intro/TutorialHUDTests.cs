/*
 * Checks when the first-play tutorial appears and how Next walks its pages. What decides is
 * whether the IS_FIRST_PLAY preference exists, not its value, and showing the tutorial stores it
 * at once. The restart tests run two lobby rigs in turn over one temporary folder, so the second
 * reads what the first left behind. The page-count test skips the lobby and calls OnClickNext on a
 * bare HUD wired by Build.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;
using SteerShot.Engine.Services;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>The first-play tutorial: its mark, its pages and Next button, and never again once shown.</summary>
public class TutorialHUDTests
{
    [Fact]
    public void Without_the_mark_the_lobby_shows_it_marks_it_at_once_and_Next_steps_through_to_Play()
    {
        using var rig = new LobbyRig(tutorialSeen: false);
        var tutorial = rig.Tutorial;
        Assert.True(tutorial.cvsTutorial.Enabled);
        Assert.True(rig.Runtime.Preferences.HasKey(TutorialHUD.IS_FIRST_PLAY));
        // The default of -1 tells a stored 0 from a missing or unreadable value.
        Assert.Equal(0, rig.Runtime.Preferences.GetInt(TutorialHUD.IS_FIRST_PLAY, -1));
        Assert.Equal(3, tutorial.TglTutorials.Length);
        Assert.Equal([true, false, false], Shown(rig));

        // The shade keeps the menu under it out of reach.
        rig.WaitForDoors();
        rig.Click(LobbyMenuBuilder.Stage1Name);
        // Gives a stage load time to show itself, had the click got through to the card.
        rig.Host.RunFor(1f);
        Assert.Equal(ValueDefinitions.LOBBY_INDEX, rig.Scene.Index);

        var next = rig.Button("Next Button");
        rig.Click(next);
        Assert.Equal([false, true, false], Shown(rig));
        Assert.Equal(TutorialBuilder.NextTitle, tutorial.txtButtonNextTitle.Text);
        rig.Click(next);
        Assert.Equal([false, false, true], Shown(rig));
        Assert.Equal("Play", tutorial.txtButtonNextTitle.Text);
        // The button now says something else: the player reads it before the next click counts.
        rig.Host.RunFor(UiSystem.DoubleClickInterval);
        rig.Click(next);
        Assert.False(tutorial.cvsTutorial.Enabled);
        // After the last press the index equals the page count, one past the last page.
        Assert.Equal(3, tutorial.Index);
    }

    [Fact]
    public void Quitting_while_it_shows_does_not_bring_it_back_at_the_next_start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-tutorial-" + Guid.NewGuid().ToString("N"));
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        try
        {
            // The inner block disposes the first rig before the second opens the same folder.
            using (var first = new LobbyRig(tutorialSeen: false, paths: paths))
            {
                Assert.True(first.Tutorial.cvsTutorial.Enabled);
                first.Host.Devices.Press(Key.Escape);
                first.Host.Step();
                Assert.True(first.Runtime.HasQuit);
            }
            // The rig is again told the tutorial is unseen, so only the mark stored in the folder
            // can keep it hidden.
            using var again = new LobbyRig(tutorialSeen: false, paths: paths);
            Assert.False(again.Tutorial.cvsTutorial.Enabled);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// None of these JSON values is a plain int: 99999999999, for one, is above int.MaxValue. A
    /// check that read the number instead of looking for the key could take them for a missing
    /// mark.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("\"yes\"")]
    [InlineData("null")]
    [InlineData("1.5")]
    [InlineData("[0]")]
    [InlineData("99999999999")]
    public void A_mark_of_any_value_keeps_it_seen_at_this_start_and_the_next(string mark)
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-tutorial-" + Guid.NewGuid().ToString("N"));
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        Directory.CreateDirectory(paths.ConfigFolder);
        // Written before the first rig starts, because the preferences must already hold the mark
        // then. The literal key has to match TutorialHUD.IS_FIRST_PLAY.
        File.WriteAllText(Path.Combine(paths.ConfigFolder, PreferenceStore.FileName), "{\"MusicState\":0,\"isFirst\":" + mark + "}");
        try
        {
            using (var first = new LobbyRig(tutorialSeen: false, paths: paths))
                Assert.False(first.Tutorial.cvsTutorial.Enabled, $"shown with the mark {mark}");
            using var again = new LobbyRig(tutorialSeen: false, paths: paths);
            Assert.False(again.Tutorial.cvsTutorial.Enabled, $"shown at the next start after the mark {mark}");
            // Whatever the mark was, by the second start it reads as the integer 0.
            Assert.Equal(0, again.Runtime.Preferences.GetInt(TutorialHUD.IS_FIRST_PLAY, -1));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// For one page, -1 means the title never turns to Play, as press 1 already hides the tutorial.
    /// </summary>
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    public void With_n_pages_the_title_becomes_Play_on_press_n_minus_one_and_press_n_hides_it(int pages, int playOnPress)
    {
        TutorialHUD tutorial = null!;
        using var host = GameHosts.Run(_ => tutorial = Build(pages));
        // Build leaves the canvas off, so finding it on after this frame shows that the HUD
        // enabled it.
        host.Step();
        Assert.True(tutorial.cvsTutorial.Enabled);
        for (var press = 1; press <= pages; press++)
        {
            tutorial.OnClickNext();
            // With 3 pages, press 1 leaves "Next", press 2 gives "Play", and press 3 hides the
            // canvas with "Play" still in place. The test for above 0 is needed because any press
            // is at least -1.
            Assert.Equal(press >= playOnPress && playOnPress > 0 ? "Play" : "Next", tutorial.txtButtonNextTitle.Text);
            Assert.Equal(press < pages, tutorial.cvsTutorial.Enabled);
            // The press number is also the index of the page now on; the last press has no such
            // page, hence the guard.
            if (press < pages) Assert.True(tutorial.TglTutorials[press].IsOn);
        }
    }

    private static bool[] Shown(LobbyRig rig) =>
        [.. Enumerable.Range(1, 3).Select(i => rig.Scene.Find($"Page {i}")!.ActiveSelf)];

    /// <summary>
    /// The "Next" the page-count test expects is the text set here, not TutorialBuilder.NextTitle.
    /// </summary>
    private static TutorialHUD Build(int pages)
    {
        var root = new SceneObject("Tutorial", null, ui: true);
        var tutorial = root.AddComponent<TutorialHUD>();
        tutorial.cvsTutorial = root.AddComponent<Canvas>();
        tutorial.cvsTutorial.Enabled = false;
        tutorial.txtButtonNextTitle = new SceneObject("Title", root.Transform, ui: true).AddComponent<Label>();
        tutorial.txtButtonNextTitle.Text = "Next";
        tutorial.TglTutorials = new Toggle[pages];
        for (var i = 0; i < pages; i++) tutorial.TglTutorials[i] = new SceneObject($"Toggle {i}", root.Transform, ui: true).AddComponent<Toggle>();
        return tutorial;
    }
}
