/*
 * Covers how a round's enemies are chosen and placed. The first tests call a stage's spawn rules
 * directly with hand-made chances, and the grid tests draw cells from a GridHandleSystem of their
 * own. The rest run a whole BattleScene, where cells are drawn during preparation and filled with
 * enemies when the round starts. Positions are compared as sorted lists wherever the order of
 * placing does not matter.
 */
using System.Numerics;
using SteerShot.Engine.Injection;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class SpawnTests
{
    private static StageSpawnSystem Rules(int stage) => stage switch
    {
        1 => new StageOneSpawnSystem(),
        2 => new StageTwoSpawnerSystem(),
        _ => new StageThreeSpawnSystem(),
    };

    /// <summary>
    /// Level three is tested first and the chances stack. For stage two with 0.4 and 0.2, a draw up
    /// to 0.2 gives level three, up to 0.6 level two, and 0.61 level one.
    /// </summary>
    [Theory]
    // stage, r, L2, L3, level
    [InlineData(1, 0.4f, 0.4f, 0.9f, EnemyLevel.Level2)] // a draw equal to the chance gives the higher level
    [InlineData(1, 0.41f, 0.4f, 0.9f, EnemyLevel.Level1)] // stage one ignores level three altogether
    [InlineData(1, 1f, 1f, 0f, EnemyLevel.Level2)] // from a chance of 1 on, every enemy is level two
    [InlineData(2, 0.2f, 0.4f, 0.2f, EnemyLevel.Level3)]
    [InlineData(2, 0.5f, 0.4f, 0.2f, EnemyLevel.Level2)]
    [InlineData(2, 0.61f, 0.4f, 0.2f, EnemyLevel.Level1)]
    [InlineData(3, 1f, 0f, 1f, EnemyLevel.Level3)]
    [InlineData(3, 1f, 0.5f, 0.5f, EnemyLevel.Level2)] // chances adding up to 1 leave no level one
    [InlineData(3, 0.3f, 0.3f, 0f, EnemyLevel.Level2)]
    public void Level_tests_are_at_or_below_each_chance(int stage, float r, float l2, float l3, EnemyLevel expected)
    {
        var chances = new EnemySpawnComponent { LevelTwoEnemyRatio = l2, LevelThreeEnemyRatio = l3 };
        Assert.Equal(expected, Rules(stage).PickLevel(r, chances));
    }

    [Theory]
    [InlineData(1, "Archer", "Warrior", null)]
    [InlineData(2, "Archer", "Warrior", "Executor")]
    [InlineData(3, "Warrior", "Executor", "Knight")]
    public void Each_stage_names_its_own_kinds(int stage, string level1, string level2, string? level3)
    {
        var rules = Rules(stage);
        // Stage one has no third kind, so its level-three tag is null.
        Assert.Equal((level1, level2, level3), (rules.TagOf(EnemyLevel.Level1), rules.TagOf(EnemyLevel.Level2), rules.TagOf(EnemyLevel.Level3)));
    }

    [Theory]
    [InlineData(1, 0.4f, 0.75f)] // stage one leaves its level-three chance as it was
    [InlineData(2, 0.4f, 0.2f)]
    [InlineData(3, 0.4f, 0.2f)]
    public void Chances_grow_with_the_round(int stage, float l2, float l3)
    {
        // A chance is the round divided by its ratio: round 4 gives 4 / 10 = 0.4 and 4 / 20 = 0.2.
        // The preset 0.75 shows whether a stage overwrites the level-three chance.
        var chances = new EnemySpawnComponent { LevelTwoCalcRatio = 10f, LevelThreeCalcRatio = 20f, LevelThreeEnemyRatio = 0.75f };
        var rules = Rules(stage);

        Assert.Equal(l2, rules.CalculateLevelTwoRatio(4, chances));
        // Stage one returns 0 yet leaves the stored 0.75 alone; the other stages return the same
        // value that they store.
        Assert.Equal(stage == 1 ? 0f : l3, rules.CalculateLevelThreeRatio(4, chances));
        Assert.Equal((l2, l3), (chances.LevelTwoEnemyRatio, chances.LevelThreeEnemyRatio));
    }

    /// <summary>
    /// In round 8 a ratio of 100 gives a chance of 0.08 and a ratio of 0.1 gives 80, which covers
    /// every draw. The ratios thus push the round toward the listed kinds.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 100f, new[] { "Archer" })]
    [InlineData(1, 0.1f, 100f, new[] { "Warrior" })]
    [InlineData(2, 100f, 0.1f, new[] { "Executor" })]
    [InlineData(3, 100f, 0.1f, new[] { "Knight" })]
    [InlineData(3, 0.2f, 0.2f, new[] { "Executor", "Knight" })] // both chances above 1 in round 8: no level one
    public void A_started_round_stands_one_enemy_of_the_stage_on_every_drawn_cell_facing_a_random_way(int stage, float twoRatio, float threeRatio, string[] kinds)
    {
        using var battle = new BattleScene { Stage = stage, Round = 8, RoundEnemy = 6, LevelTwoCalcRatio = twoRatio, LevelThreeCalcRatio = threeRatio }.Start();
        battle.Hud.btnStartGame.OnClick.Invoke();

        var enemies = battle.ShownEnemies();
        Assert.Equal(6, enemies.Count);
        Assert.Equal(battle.Spawner.SpawnPositions.OrderBy(p => (p.X, p.Z)), enemies.Select(e => e.Transform.Position).OrderBy(p => (p.X, p.Z)));
        // The list is what may appear, not what must: a round of Knights alone would pass the last
        // row.
        Assert.Subset(kinds.ToHashSet(), enemies.Select(e => e.infoComp.Type.ToString()).ToHashSet());
        foreach (var enemy in enemies)
        {
            var euler = enemy.Transform.EulerAngles;
            // Tilt about X and Z must be zero to three decimals, so enemies stand upright and
            // differ in yaw alone.
            Assert.Equal(0f, euler.X, 3);
            Assert.Equal(0f, euler.Z, 3);
        }
        // Six enemies all facing the same whole degree would mean that the yaw is not drawn per
        // enemy.
        Assert.True(enemies.Select(e => MathF.Round(e.Transform.EulerAngles.Y)).Distinct().Count() > 1);
    }

    [Fact]
    public void Drawn_cells_stay_off_the_last_column_and_row_and_off_blocked_cells_which_the_scan_still_lists()
    {
        // Cell (1, 1) can be drawn; (4, 0), in the last column, never is anyway.
        using var battle = new BattleScene { RoundEnemy = 1, Obstacles = [(1, 1), (4, 0)] }.Start();
        var stage = battle.Definition;
        // The 5 x 4 grid offers 4 x 3 = 12 cells, and blocking (1, 1) leaves 11, so the draw below
        // has to return every free cell.
        var grid = new GridHandleSystem(new GridComponent { Width = 5, Height = 4, OriginPosition = stage.GridOrigin, SetupLayer = GameLayers.CellBlockerMask });

        var cells = grid.RandomPositionList(11);

        Assert.Equal(11, cells.Distinct().Count());
        Assert.All(cells, c =>
        {
            // Cells are 2 units wide with centres at 2x + 1, so columns 0 to 3 give 1, 3, 5 and 7,
            // and rows 0 to 2 give 1, 3 and 5.
            var local = c - stage.GridOrigin;
            Assert.InRange(local.X, 1f, 7f); // x 0..3
            Assert.InRange(local.Z, 1f, 5f); // y 0..2
            Assert.Equal(0f, c.Y);
            Assert.Equal(1f, local.X % 2f);
        });
        Assert.DoesNotContain(stage.CellCentre(1, 1), cells);
        Assert.Contains(stage.CellCentre(1, 1), battle.Spawner.gridComp.NonSpawnList);
        // The scan covers the last column too, although no cell there can be drawn.
        Assert.Contains(stage.CellCentre(4, 0), battle.Spawner.gridComp.NonSpawnList);
    }

    [Theory]
    [InlineData(0.5e-5f, true)]
    [InlineData(1e-5f, false)] // 1e-5 away or more excludes nothing
    public void An_excluded_cell_must_be_named_by_its_centre(float offset, bool excluded)
    {
        using var host = GameHosts.Empty();
        // A 2 x 2 grid has one drawable cell, centred at (1, 0, 1). The excluded point lies beside
        // that centre by the offset, so the count drops to 0 on a match and stays 1 otherwise.
        var grid = new GridHandleSystem(new GridComponent { Width = 2, Height = 2, NonSpawnList = [new Vector3(1f + offset, 0f, 1f)] });

        Assert.Equal(excluded ? 0 : 1, grid.CountFreeCells());
        Assert.Equal(excluded ? 0 : 1, grid.RandomPositionList(1).Count);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(40, 12)] // more than the free cells: the arena fills instead of drawing forever
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void A_draw_never_asks_for_more_than_the_free_cells(int asked, int drawn)
    {
        using var host = GameHosts.Empty();
        // Without obstacles a 5 x 4 grid has 12 free cells, the most any request can get. Zero and
        // negative requests give an empty list.
        var grid = new GridHandleSystem(new GridComponent { Width = 5, Height = 4 });

        var cells = grid.RandomPositionList(asked);

        Assert.Equal(drawn, cells.Distinct().Count());
        // Together with the distinct count this rules out repeated cells.
        Assert.Equal(drawn, cells.Count);
    }

    [Fact]
    public void Late_rounds_fill_the_arena_and_are_still_won()
    {
        using var battle = new BattleScene { Round = 30, RoundEnemy = 30, RoundEnemyParameter = 1 }.Start();
        Assert.Equal(12, battle.Spawner.SpawnPositions.Count);
        // The count of remaining enemies follows the 12 placed and not the 30 asked for; otherwise
        // killing everyone would not finish the round.
        Assert.Equal(12, battle.Controller.GetEnemyRemain);
        battle.StartAndUnlock();

        battle.KillAll();

        Assert.Equal(31, battle.RoundState.Round);
        // The win carries the capped number into round 31 instead of growing from 30.
        Assert.Equal(12, battle.RoundState.RoundEnemy);
        battle.Step(61);
        Assert.Equal(12, battle.Spawner.SpawnPositions.Count);
    }

    [Fact]
    public void A_second_start_without_a_new_preparation_uses_the_same_cells()
    {
        using var battle = new BattleScene { Round = 4, RoundEnemy = 3 }.Start();
        var cells = battle.Spawner.SpawnPositions.ToList();
        battle.Hud.btnStartGame.OnClick.Invoke();
        battle.Step();
        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);

        // Posted straight after the failure with no frame stepped in between, so no new
        // preparation can draw other cells.
        EventDispatcherExtension.PostEvent(EventID.StartRound);

        Assert.Equal(cells, battle.Spawner.SpawnPositions);
        Assert.Equal(cells.OrderBy(p => (p.X, p.Z)), battle.ShownEnemies().Select(e => e.Transform.Position).OrderBy(p => (p.X, p.Z)));
    }

    [Fact]
    public void A_round_of_no_enemies_places_nothing()
    {
        // Zero enemies must pass through both preparation and start without an error or a stray
        // enemy.
        using var battle = new BattleScene { RoundEnemy = 0 }.Start();
        Assert.Empty(battle.Spawner.SpawnPositions);

        battle.Hud.btnStartGame.OnClick.Invoke();

        Assert.Empty(battle.ShownEnemies());
    }

    [Fact]
    public void The_rules_and_every_enemy_share_the_one_pool_and_each_countdown_is_its_own()
    {
        using var battle = new BattleScene().Start();
        var pools = new List<EnemyObjectPooling>();
        battle.Scene.FindAll(pools);
        var container = DiContainer.OfActiveScene;

        Assert.Single(pools);
        Assert.Same(pools[0], container.Resolve<EnemyObjectPooling>());
        // The three countdowns share one interface and are told apart by id, so a wrong binding
        // would show as a wrong type here.
        var timers = new[] { "RoundTimer", "PrepareTimer", "ResultTimer" }.Select(id => container.Resolve<ICountdownTimerSystem>(id)).ToArray();
        Assert.Equal([typeof(StartRoundTimerSystem), typeof(PrepareTimerSystem), typeof(PopupTimerSystem)], timers.Select(t => t.GetType()));
        // Resolving the same id again gives the same timer, so whoever asks for it sees the one
        // countdown.
        Assert.Same(timers[0], container.Resolve<ICountdownTimerSystem>("RoundTimer"));
    }
}
