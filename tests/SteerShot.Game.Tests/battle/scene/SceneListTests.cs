/*
 * Checks that the components which play sounds list them with the right kind, mixer group and
 * looping, on every stage. A row of the table names an owner, a sound and its kind; the theory
 * loads a fresh rig per stage and inspects that owner's list. A second test covers the music's
 * start and the reuse of its clip.
 */
using SteerShot.Engine.Audio;

namespace SteerShot.Game.Tests;

/// <summary>Every stage's sound lists hold what it plays.</summary>
public class SceneListTests
{
    public static TheoryData<string, string, AudioType> Sounds => new()
    {
        { nameof(GlobalGameAudio), GlobalGameAudio.MUSIC, AudioType.Music },
        { nameof(GameController), GameController.COUNTDOWN_SFX, AudioType.SFX },
        { nameof(GameController), GameController.GET_SCORE_SFX, AudioType.SFX },
        { nameof(GameplayHUD), GameplayHUD.CLICK, AudioType.SFX },
        { nameof(GameplayHUD), GameplayHUD.WIN, AudioType.SFX },
        { nameof(GameplayHUD), GameplayHUD.LOSE, AudioType.SFX },
        { nameof(Player), Player.SHOOT_SFX, AudioType.SFX },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_owner_lists_the_sounds_it_plays_on_the_matching_group(string owner, string name, AudioType kind)
    {
        foreach (var stage in StageDefinition.All)
        {
            using var rig = new StageRig(scene: stage.SceneIndex);
            // Player takes the default arm, so a new owner in the table needs its own arm or its
            // sound is looked up in the player's list.
            var list = owner switch
            {
                nameof(GlobalGameAudio) => rig.Find<GlobalGameAudio>().sfxComp,
                nameof(GameController) => rig.Controller.sfxComp,
                nameof(GameplayHUD) => rig.Hud.sfxComp,
                _ => rig.Player.sfxComp,
            };
            // Fails on a duplicate name as well as on a missing one.
            var entry = Assert.Single(list.SfxList, s => s.Name == name);
            Assert.Equal(kind, entry.Type);
            Assert.Equal(kind == AudioType.Music ? "Music" : "SFX", entry.Mixer!.Name);
            Assert.Equal(kind == AudioType.Music, entry.isLoop);
            Assert.NotNull(entry.Source);
            Assert.True(entry.AudioFile!.Length > 0);
        }
    }

    [Fact]
    public void A_stage_starts_its_music_once_and_clips_are_made_once_per_run()
    {
        AudioClip? music;
        // This rig is disposed before the second starts, so the same clip object has to outlive
        // its host.
        using (var first = new StageRig())
        {
            Assert.Equal(1, first.Sounds.Count(GlobalGameAudio.MUSIC));
            music = first.Find<GlobalGameAudio>().sfxComp.SfxList[0].AudioFile;
        }
        using var again = new StageRig(scene: 3);
        Assert.Same(music, again.Find<GlobalGameAudio>().sfxComp.SfxList[0].AudioFile);
    }
}
