using System.Numerics;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Mathematics;

/// <summary>
/// The stages' spawn rules, read from a stage's table of pool tags by level: one level draw and
/// one facing draw per point. A stage with a third level weighs it first and gives level two
/// what is left of the draw; a stage of two levels never stores a level-three chance.
/// </summary>
public abstract class StageSpawnSystem(string[] levelTags) : ISpawnSystem
{
    [Inject] protected EnemyObjectPooling _ObjectPooler = null!;

    private bool HasLevelThree => levelTags.Length > (int)EnemyLevel.Level3;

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

    /// <summary>A stage without a third level leaves the record alone: its chance stays 0.</summary>
    public float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp)
    {
        if (!HasLevelThree) return 0f;
        enemySpawnComp.LevelThreeEnemyRatio = round / enemySpawnComp.LevelThreeCalcRatio;
        return enemySpawnComp.LevelThreeEnemyRatio;
    }

    /// <summary>The level for draw <paramref name="r"/>; every test is "at or below", so a draw equal to a chance gives the higher level.</summary>
    protected internal EnemyLevel PickLevel(float r, EnemySpawnComponent enemySpawnComp)
    {
        var l2 = enemySpawnComp.LevelTwoEnemyRatio;
        if (!HasLevelThree) return r <= l2 ? EnemyLevel.Level2 : EnemyLevel.Level1;
        var l3 = enemySpawnComp.LevelThreeEnemyRatio;
        if (r <= l3) return EnemyLevel.Level3;
        return r - l3 <= l2 ? EnemyLevel.Level2 : EnemyLevel.Level1;
    }

    /// <summary>The pool tag of <paramref name="level"/>, or none when the stage has no such kind.</summary>
    protected internal string? TagOf(EnemyLevel level) => (int)level < levelTags.Length ? levelTags[(int)level] : null;

    private void SpawnEnemyInPool(EnemyLevel level, Vector3 position)
    {
        var tag = TagOf(level);
        if (tag is null) return;
        var yaw = GameRandom.Range(-180f, 180f);
        _ObjectPooler.SpawnObject(tag, position, Rotations.Euler(0f, yaw, 0f));
    }
}
