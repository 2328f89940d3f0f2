/*
 * Leaves a stage for the lobby and enters it again, then compares what the scene container
 * resolves on the two visits and plays the second one up to its first spawn. The first visit's
 * objects are resolved before leaving, because OfActiveScene follows the active scene.
 */
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;

namespace SteerShot.Game.Tests;

public class StageBindingTests
{
    [Fact]
    public void Entering_a_stage_again_builds_a_new_pool_new_countdowns_and_a_new_round_loop()
    {
        using var battle = new BattleScene().Start();
        var container = DiContainer.OfActiveScene;
        var pool = container.Resolve<EnemyObjectPooling>();
        var roundTimer = container.Resolve<ICountdownTimerSystem>("RoundTimer");
        var doors = container.Resolve<ISceneTransitionSystem>(SceneTransSystemID.SlideDoor);
        battle.StartAndUnlock();
        // The one enemy killed here earns the score of 1 that the second visit still shows.
        battle.KillAll();

        Application.LoadScene(BattleScene.LobbyIndex);
        battle.Step();
        Application.LoadScene(0);
        battle.Step(2);

        var again = DiContainer.OfActiveScene;
        Assert.NotSame(pool, again.Resolve<EnemyObjectPooling>());
        Assert.NotSame(roundTimer, again.Resolve<ICountdownTimerSystem>("RoundTimer"));
        Assert.NotSame(doors, again.Resolve<ISceneTransitionSystem>(SceneTransSystemID.SlideDoor));
        // The first visit's countdown ran to its end; the new timer must stand idle until the
        // start button is clicked.
        Assert.False(again.Resolve<ICountdownTimerSystem>("RoundTimer").IsCountdown());
        // Only what reached the save record carries over: the round starts again from the first.
        Assert.Equal(("Round: 1", "Score: 1"), (battle.Hud.txtRound.Text, battle.Hud.txtScore.Text));
        Assert.Single(battle.Spawner.SpawnPositions);
        battle.StartAndUnlock();
        Assert.Single(battle.ShownEnemies());
    }
}
