/*
 * Plays a rig stage from its start button through 4 simulated seconds, then checks that the
 * character's animator is in Maintain and that the scene holds enemies.
 */
using SteerShot.Engine;

namespace SteerShot.Game.Tests.Content;

public class StageSmokeTests
{
    [Fact]
    public void Stage_one_runs_a_countdown_after_start()
    {
        using var rig = new StageRig();
        rig.Host.RunFor(1.5f);
        var hud = rig.Find<GameplayHUD>();
        rig.Click(hud.btnStartGame);
        rig.Host.RunFor(4f);
        var animator = rig.Find<Player>().GetComponent<Animator>()!;
        Assert.Equal("Maintain", animator.CurrentStateName);
        var enemies = new List<Enemy>();
        rig.Scene.FindAll(enemies);
        Assert.NotEmpty(enemies);
    }
}
