using System.Numerics;
using SteerShot.Engine.Mathematics;

/// <summary>
/// One stage's authored data: look, spawn grid, obstacles, enemy mix, tier divisors and timings.
/// The stages differ in their mix and how fast stronger enemies come: stage one has two tiers,
/// stages two and three three, and stage three starts from warriors and reaches knights.
/// </summary>
public sealed class StageDefinition
{
    /// <summary>Every stage shares the grid's geometry so the camera frames them alike.</summary>
    public const int GridWidth = 8;
    public const int GridHeight = 8;
    public static readonly Vector3 GridOrigin = new(-7, 0, 2);

    public required int Number { get; init; }
    public required string Title { get; init; }
    public required int SceneIndex { get; init; }
    public required StageLook Look { get; init; }

    /// <summary>Cells (x along world x, y along world z) that hold an obstacle.</summary>
    public required (int X, int Y)[] Obstacles { get; init; }

    /// <summary>Pool tags by enemy level, index 0 level one: the stage's spawn rules' own table.</summary>
    public required string[] EnemyLevels { get; init; }

    public required float LevelTwoCalcRatio { get; init; }
    public required float LevelThreeCalcRatio { get; init; }
    public required byte RoundEnemyParameter { get; init; }

    /// <summary>The deepest round a player is expected to reach; the free cells must hold its enemies.</summary>
    public required int PlannedRounds { get; init; }

    public float StartRoundCountdownTime { get; init; } = 3f;
    public float PrepareTimeToNext { get; init; } = 1f;
    public float ShowPopupAfterTime { get; init; } = 1.5f;

    /// <summary>The projectile fired when no lobby chose one.</summary>
    public ProjectileType DefaultProjectile { get; init; } = ProjectileType.BaseArrow;

    /// <summary>The centre of cell (x, y) on the floor.</summary>
    public static Vector3 CellCentre(int x, int y) => GridOrigin + new Vector3(2 * x + 1, 0, 2 * y + 1);

    /// <summary>Enemies of a round, by the round loop's rule: 1 in round 1, else round / divisor.</summary>
    public int EnemiesInRound(int round) => round == 1 ? 1 : round / RoundEnemyParameter;

    public static readonly StageDefinition One = new()
    {
        Number = 1,
        Title = "Meadow Keep",
        SceneIndex = 2,
        Look = new StageLook(
            FloorA: new Color(0.42f, 0.66f, 0.32f), FloorB: new Color(0.36f, 0.59f, 0.28f), Border: new Color(0.55f, 0.45f, 0.3f),
            Wall: new Color(0.62f, 0.55f, 0.45f), WallTrim: new Color(0.45f, 0.38f, 0.3f),
            Obstacle: new Color(0.55f, 0.36f, 0.2f), ObstacleTop: new Color(0.7f, 0.5f, 0.28f),
            Sky: new Color(0.5f, 0.74f, 0.93f), Sun: new Color(1f, 0.97f, 0.9f), Ambient: new Color(0.38f, 0.4f, 0.45f),
            Door: new Color(0.36f, 0.25f, 0.16f), DoorTrim: new Color(0.78f, 0.62f, 0.3f)),
        Obstacles = [(1, 2), (5, 4), (2, 6)],
        EnemyLevels = StageOneSpawnSystem.LEVEL_TAGS,
        LevelTwoCalcRatio = 10f,
        LevelThreeCalcRatio = 20f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static readonly StageDefinition Two = new()
    {
        Number = 2,
        Title = "Desert Ruins",
        SceneIndex = 3,
        Look = new StageLook(
            FloorA: new Color(0.86f, 0.74f, 0.5f), FloorB: new Color(0.8f, 0.67f, 0.44f), Border: new Color(0.6f, 0.45f, 0.3f),
            Wall: new Color(0.76f, 0.56f, 0.38f), WallTrim: new Color(0.6f, 0.42f, 0.27f),
            Obstacle: new Color(0.66f, 0.6f, 0.52f), ObstacleTop: new Color(0.8f, 0.75f, 0.66f),
            Sky: new Color(0.96f, 0.78f, 0.55f), Sun: new Color(1f, 0.9f, 0.75f), Ambient: new Color(0.45f, 0.38f, 0.34f),
            Door: new Color(0.55f, 0.33f, 0.18f), DoorTrim: new Color(0.95f, 0.8f, 0.45f)),
        Obstacles = [(0, 4), (4, 2), (6, 5), (3, 5)],
        EnemyLevels = StageTwoSpawnerSystem.LEVEL_TAGS,
        LevelTwoCalcRatio = 10f,
        LevelThreeCalcRatio = 25f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static readonly StageDefinition Three = new()
    {
        Number = 3,
        Title = "Frost Citadel",
        SceneIndex = 4,
        Look = new StageLook(
            FloorA: new Color(0.78f, 0.85f, 0.93f), FloorB: new Color(0.69f, 0.77f, 0.88f), Border: new Color(0.4f, 0.46f, 0.58f),
            Wall: new Color(0.45f, 0.5f, 0.64f), WallTrim: new Color(0.32f, 0.36f, 0.48f),
            Obstacle: new Color(0.55f, 0.75f, 0.92f), ObstacleTop: new Color(0.85f, 0.93f, 1f),
            Sky: new Color(0.16f, 0.2f, 0.36f), Sun: new Color(0.85f, 0.9f, 1f), Ambient: new Color(0.36f, 0.4f, 0.52f),
            Door: new Color(0.2f, 0.25f, 0.38f), DoorTrim: new Color(0.6f, 0.8f, 1f)),
        Obstacles = [(1, 1), (5, 1), (3, 4), (0, 6), (6, 6)],
        EnemyLevels = StageThreeSpawnSystem.LEVEL_TAGS,
        LevelTwoCalcRatio = 8f,
        LevelThreeCalcRatio = 16f,
        RoundEnemyParameter = 2,
        PlannedRounds = 80,
    };

    public static IReadOnlyList<StageDefinition> All { get; } = [One, Two, Three];
}
