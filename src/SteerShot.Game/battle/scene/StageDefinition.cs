using System.Numerics;

/// <summary>
/// One stage's authored data: look, spawn grid, obstacles, enemy mix, tier divisors, first round
/// and timings. The stages differ in their mix and how fast stronger enemies come: stage one has
/// two tiers, stages two and three three, and stage three starts from warriors and reaches knights.
/// </summary>
public sealed class StageDefinition
{
    public required int SceneIndex { get; init; }

    /// <summary>The spawn grid's cells across and deep; the three stages share 8 by 8, so the camera frames them alike.</summary>
    public int GridWidth { get; init; } = 8;
    public int GridHeight { get; init; } = 8;

    /// <summary>The outer corner of cell (0, 0), ahead and to the left of the character on its pad.</summary>
    public Vector3 GridOrigin { get; init; } = new(-7, 0, 2);

    /// <summary>The stage's number, title and colours, which the lobby shows too.</summary>
    public required StageLook Look { get; init; }

    public int Number => Look.Number;
    public string Title => Look.Title;

    /// <summary>Cells (x along world x, y along world z) that hold an obstacle.</summary>
    public required (int X, int Y)[] Obstacles { get; init; }

    /// <summary>The enemy kind of each level, index 0 level one, tagged as the stage's spawn rules' own table names them.</summary>
    public required EnemyKind[] EnemyLevels { get; init; }

    public required float LevelTwoCalcRatio { get; init; }
    public required float LevelThreeCalcRatio { get; init; }
    public required byte RoundEnemyParameter { get; init; }

    /// <summary>The deepest round a player is expected to reach; the free cells must hold its enemies.</summary>
    public required int PlannedRounds { get; init; }

    /// <summary>The first round's number and enemy count, as the stage opens; later rounds count by the round loop's rule.</summary>
    public short FirstRound { get; init; } = 1;
    public byte FirstRoundEnemies { get; init; } = 1;

    public float StartRoundCountdownTime { get; init; } = 3f;
    public float PrepareTimeToNext { get; init; } = 1f;
    public float ShowPopupAfterTime { get; init; } = 1.5f;

    /// <summary>The projectile fired when no lobby chose one.</summary>
    public ProjectileType DefaultProjectile { get; init; } = ProjectileType.BaseArrow;

    /// <summary>The centre of cell (x, y) on the floor.</summary>
    public Vector3 CellCentre(int x, int y) => GridOrigin + new Vector3(2 * x + 1, 0, 2 * y + 1);

    /// <summary>Enemies of a round, by the round loop's rule: 1 in round 1, else round / divisor.</summary>
    public int EnemiesInRound(int round) => round == 1 ? 1 : round / RoundEnemyParameter;

    public static readonly StageDefinition One = new()
    {
        SceneIndex = 2,
        Look = StageLook.One,
        Obstacles = [(1, 2), (5, 4), (2, 6)],
        EnemyLevels = [.. StageOneSpawnSystem.LEVEL_TAGS.Select(EnemyKind.ByTag)],
        LevelTwoCalcRatio = 10f,
        LevelThreeCalcRatio = 20f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static readonly StageDefinition Two = new()
    {
        SceneIndex = 3,
        Look = StageLook.Two,
        Obstacles = [(0, 4), (4, 2), (6, 5), (3, 5)],
        EnemyLevels = [.. StageTwoSpawnerSystem.LEVEL_TAGS.Select(EnemyKind.ByTag)],
        LevelTwoCalcRatio = 10f,
        LevelThreeCalcRatio = 25f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static readonly StageDefinition Three = new()
    {
        SceneIndex = 4,
        Look = StageLook.Three,
        Obstacles = [(1, 1), (5, 1), (3, 4), (0, 6), (6, 6)],
        EnemyLevels = [.. StageThreeSpawnSystem.LEVEL_TAGS.Select(EnemyKind.ByTag)],
        LevelTwoCalcRatio = 8f,
        LevelThreeCalcRatio = 16f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static IReadOnlyList<StageDefinition> All { get; } = [One, Two, Three];
}
