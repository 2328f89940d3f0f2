/*
 * Adds a second GameController and Spawner to a stage and checks that they are gone after the
 * start without causing an extra preparation, spawn position, enemy or countdown sound.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Game.Tests;

public class DuplicateSingletonTests
{
    [Fact]
    public void A_second_round_loop_spawner_and_screen_in_a_stage_run_nothing_before_they_go()
    {
        EventCounter? counter = null;
        using var battle = new BattleScene
        {
            Extra = _ =>
            {
                counter = new SceneObject("Counter").AddComponent<EventCounter>();
                var copy = new SceneObject("Second Controller").AddComponent<GameController>();
                copy.sfxComp = new SfxComponent { SFXObject = copy.SceneObject };
                new SceneObject("Second Spawner").AddComponent<Spawner>();
            },
        }.Start();

        Assert.Equal(1, counter!.Preparations);
        Assert.Single(battle.Spawner.SpawnPositions);
        Assert.Null(battle.Scene.Find("Second Controller"));
        battle.StartAndUnlock();
        Assert.Single(battle.ShownEnemies());
        // The default 3 second countdown gives three sounds; a second loop counting along would
        // push the number higher.
        Assert.Equal(3, battle.Sounds.Count("Countdown"));
    }
}
