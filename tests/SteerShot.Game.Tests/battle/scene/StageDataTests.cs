/*
 * Loads the stages and checks that their data fits what play demands of it: enough free cells, a
 * clear launch point, timers in a workable order and enemies that toughen from stage to stage.
 * Tests that need the live scene build a StageRig per stage and compare it with the
 * StageDefinition it came from. The others read the definitions alone.
 */
using System.Numerics;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>Each stage loads with data inside the limits the round loop and the spawner rely on.</summary>
public class StageDataTests
{
    public static TheoryData<int> Stages => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_loads_and_its_free_cells_hold_its_deepest_round(int number)
    {
        var stage = StageDefinition.All[number - 1];
        using var rig = new StageRig(scene: stage.SceneIndex);
        rig.Host.RunFor(0.5f);
        var grid = rig.Spawner.gridComp;

        // The scan finds exactly the obstacles: walls and floor block no cell.
        var blocked = grid.NonSpawnList.Distinct().OrderBy(p => p.X).ThenBy(p => p.Z).ToList();
        // Both lists are sorted by X and then Z, so the comparison ignores the order in which the
        // scan met the obstacles.
        var expected = stage.Obstacles.Select(c => stage.CellCentre(c.X, c.Y)).OrderBy(p => p.X).ThenBy(p => p.Z).ToList();
        Assert.Equal(expected, blocked);

        var free = 0;
        // The last column and row are left out because the spawner does not draw from them: a 5 x
        // 4 grid offers 4 x 3 = 12 cells before obstacles.
        for (var x = 0; x < grid.Width - 1; x++)
            for (var y = 0; y < grid.Height - 1; y++)
                if (!blocked.Contains(stage.CellCentre(x, y))) free++;
        // One enemy stands on a cell, so the deepest planned round can have no more enemies than
        // free cells.
        Assert.True(stage.EnemiesInRound(stage.PlannedRounds) <= free,
            $"round {stage.PlannedRounds} needs {stage.EnemiesInRound(stage.PlannedRounds)} cells, {free} are free");

        // Nothing the projectile hits stands at the character's launch point.
        var launch = rig.Player.Transform.TransformPoint(new Vector3(0, 0.8f, 1));
        var hits = new List<Collider>();
        Assert.Equal(0, rig.Runtime.Physics.OverlapBox(launch, new Vector3(ProjectileTemplates.Radius), GameLayers.ProjectileHitMask, hits));
        var own = new List<Collider>();
        rig.Player.SceneObject.GetComponentsInChildren(own, includeInactive: true);
        // Assert.All passes on an empty list, so this makes sure there are colliders to check.
        Assert.NotEmpty(own);
        // With a layer inside the hit mask, the projectile could strike the character who fires
        // it.
        Assert.All(own, c => Assert.False(LayerMask.Contains(GameLayers.ProjectileHitMask, c.SceneObject.Layer)));

        var pool = rig.Find<EnemyObjectPooling>();
        Assert.Equal(stage.EnemyLevels.Select(k => k.Tag), pool.PoolList.Select(p => p.Tag));
        Assert.Equal($"Stage {number}  ·  {stage.Title}", rig.Scene.Find("Stage Title")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_keeps_the_round_loops_authored_limits(int number)
    {
        var stage = StageDefinition.All[number - 1];
        using var rig = new StageRig(scene: stage.SceneIndex);
        var round = rig.Controller.GetRoundComponent;
        Assert.Equal(1, round.Round);
        Assert.Equal(1, round.RoundEnemy);
        Assert.InRange(round.RoundEnemyParameter, 1, 2);
        // The next round's cells have to be drawn by the time the popup offers its button, so
        // preparation may not take longer than the popup's delay.
        Assert.True(rig.Controller.timerComp.PrepareTimeToNext <= rig.Hud.popupTimerComp.ShowPopupAfterTime);
        Assert.True(rig.Controller.timerComp.StartRoundCountdownTime > 0);
        // A first-round enemy falls to one or two of the starting arrow's hits.
        var arrow = ProjectileLook.Of(ProjectileType.BaseArrow).Damage;
        // Adding arrow - 1 rounds the division up: 15 health against 10 damage gives 24 / 10 = 2
        // hits, and 21 health would give 3 and fail.
        Assert.InRange((stage.EnemyLevels[0].BaseHP + arrow - 1) / arrow, 1, 2);
    }

    [Fact]
    public void Later_stages_field_stronger_enemies_and_the_tier_tables_mixes()
    {
        Assert.Equal(["Archer", "Warrior"], StageDefinition.One.EnemyLevels.Select(k => k.Tag));
        Assert.Equal(["Archer", "Warrior", "Executor"], StageDefinition.Two.EnemyLevels.Select(k => k.Tag));
        Assert.Equal(["Warrior", "Executor", "Knight"], StageDefinition.Three.EnemyLevels.Select(k => k.Tag));
        for (var i = 1; i < StageDefinition.All.Count; i++)
        {
            var easier = StageDefinition.All[i - 1];
            var harder = StageDefinition.All[i];
            // Neighbouring stages may open with equally tough enemies, but the last kind, at ^1,
            // must be strictly tougher.
            Assert.True(Hp(harder, 0) >= Hp(easier, 0));
            Assert.True(Hp(harder, ^1) > Hp(easier, ^1));
            // The level-two chance is the round divided by this ratio, so a smaller ratio raises
            // it sooner: in round 4 a ratio of 10 gives 0.4 and a ratio of 8 gives 0.5.
            Assert.True(harder.LevelTwoCalcRatio <= easier.LevelTwoCalcRatio);
        }
        // Each kind is tougher than the one below it.
        var hp = EnemyKind.All.Select(k => k.BaseHP).ToList();
        Assert.Equal(hp.Order(), hp);
    }

    [Fact]
    public void Each_stage_uses_its_own_spawn_rules_and_look()
    {
        var rules = new List<string>();
        var skies = new List<Color>();
        foreach (var stage in StageDefinition.All)
        {
            using var rig = new StageRig(scene: stage.SceneIndex);
            // The installer's type stands for the stage's spawn rules, so renaming an installer
            // class breaks the expected list below.
            rules.Add(rig.Scene.FindFirst<SceneInstaller>()!.GetType().Name);
            skies.Add(Camera.Main!.BackgroundColor);
        }
        Assert.Equal(["StageOneSceneInstaller", "StageTwoSceneInstaller", "StageThreeSceneInstaller"], rules);
        Assert.Equal(3, skies.Distinct().Count());
    }

    private static int Hp(StageDefinition stage, Index level) => stage.EnemyLevels[level].BaseHP;
}
