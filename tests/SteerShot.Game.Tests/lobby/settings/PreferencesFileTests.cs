/*
 * Writes a preferences file by hand into a temporary folder, then starts the lobby on it twice
 * through LobbyRig, which gets the same StoragePaths each time. The constructor makes the folders
 * before the test writes into them. Each rig is closed at the end of its round, before Dispose
 * deletes the whole tree.
 */
using SteerShot.Engine.Services;

namespace SteerShot.Game.Tests;

/// <summary>The lobby started on a preferences file that the player (or a bad disk) left with one value the game cannot read.</summary>
public sealed class PreferencesFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-preferences-" + Guid.NewGuid().ToString("N"));
    private readonly StoragePaths paths;

    public PreferencesFileTests()
    {
        paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        Directory.CreateDirectory(paths.ConfigFolder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void One_bad_value_keeps_music_off_and_the_tutorial_away()
    {
        File.WriteAllText(Path.Combine(paths.ConfigFolder, PreferenceStore.FileName), "{\"SoundState\":\"loud\",\"MusicState\":0,\"isFirst\":1}");

        for (var start = 0; start < 2; start++)
        {
            // With tutorialSeen false the rig stores no tutorial flag of its own, so the hidden
            // tutorial comes from the file.
            using var rig = new LobbyRig(tutorialSeen: false, paths: paths);
            rig.WaitForDoors();

            Assert.False(rig.Tutorial.cvsTutorial.Enabled);
            var music = rig.Find<LobbyAudio>().sfxComp.SfxList.Single(s => s.Name == LobbyAudio.MUSIC);
            Assert.False(music.Source!.IsPlaying);
            Assert.DoesNotContain(music.AudioFile!.Name, rig.Sounds.Played);
            var settings = rig.Find<SettingHUD>();
            Assert.Equal((1, 0), (settings.GetSoundState, settings.GetMusicState));
            // The unreadable value is logged on the first start only: one line, then none.
            Assert.Equal(start == 0 ? 1 : 0, rig.Runtime.Log.Lines.Count(l => l.Contains("\"SoundState\"")));
        }
    }
}
