using System.Numerics;
using SteerShot.Engine;

/// <summary>
/// What the three stages' spawn rules share: one level draw and one facing draw per point, and
/// the level-two chance. A stage says which kind stands for each level and how levels are picked.
/// </summary>
public abstract class StageSpawnSystem : ISpawnSystem
{
    [Inject] protected EnemyObjectPooling _ObjectPooler = null!;

    public void Spawn(List<Vector3> PositionList, EnemySpawnComponent enemySpawnComp)
    {
        for (var i = 0; i < PositionList.Count; i++)
        {
            var r = GameRandom.Range(0f, 1f);
            SpawnEnemyInPool(PickLevel(r, enemySpawnComp), PositionList[i]);
        }
    }

    public float CalculateLevelTwoRatio(int round, EnemySpawnComponent enemySpawnComp)
    {
        enemySpawnComp.LevelTwoEnemyRatio = round / enemySpawnComp.LevelTwoCalcRatio;
        return enemySpawnComp.LevelTwoEnemyRatio;
    }

    public abstract float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp);

    /// <summary>The level for draw <paramref name="r"/>; every test is "at or below", so a draw equal to a chance gives the higher level.</summary>
    protected internal abstract EnemyLevel PickLevel(float r, EnemySpawnComponent enemySpawnComp);

    /// <summary>The pool tag of <paramref name="level"/>, or none when the stage has no such kind.</summary>
    protected internal abstract string? TagOf(EnemyLevel level);

    private void SpawnEnemyInPool(EnemyLevel level, Vector3 position)
    {
        var tag = TagOf(level);
        if (tag is null) return;
        var yaw = GameRandom.Range(-180f, 180f);
        _ObjectPooler.SpawnObject(tag, position, Rotations.Euler(0f, yaw, 0f));
    }

    /// <summary>Stages two and three: level three first, then level two on what is left of the draw.</summary>
    protected static EnemyLevel PickOfThree(float r, EnemySpawnComponent enemySpawnComp)
    {
        var l2 = enemySpawnComp.LevelTwoEnemyRatio;
        var l3 = enemySpawnComp.LevelThreeEnemyRatio;
        if (r <= l3) return EnemyLevel.Level3;
        return r - l3 <= l2 ? EnemyLevel.Level2 : EnemyLevel.Level1;
    }

    protected static float StoreLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp)
    {
        enemySpawnComp.LevelThreeEnemyRatio = round / enemySpawnComp.LevelThreeCalcRatio;
        return enemySpawnComp.LevelThreeEnemyRatio;
    }
}
