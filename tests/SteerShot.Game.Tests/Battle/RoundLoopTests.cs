/*
 * Writes a score of 41 into the save before starting the battle, then checks the HUD's score and
 * round, the single spawn position and the absence of shown enemies.
 */
namespace SteerShot.Game.Tests.Battle;

public class RoundLoopTests
{
    [Fact]
    public void The_stage_starts_with_the_authored_first_round_and_the_saved_score()
    {
        using var battle = new BattleScene();
        battle.Save.Data.Score = 41;
        battle.Start();

        Assert.Single(battle.Spawner.SpawnPositions); // the first post came before the round loop's own start
        Assert.Equal("Score: 41", battle.Hud.txtScore.Text);
        Assert.Equal("Round: 1", battle.Hud.txtRound.Text);
        Assert.Empty(battle.ShownEnemies());
    }
}
