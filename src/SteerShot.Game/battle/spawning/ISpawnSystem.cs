using System.Numerics;

/// <summary>A stage's spawn rules: which enemy kinds it places and how its chances grow.</summary>
public interface ISpawnSystem
{
    /// <summary>Places one enemy per point, in list order; each point draws its level, then its facing.</summary>
    void Spawn(List<Vector3> PositionList, EnemySpawnComponent enemySpawnComp);

    float CalculateLevelTwoRatio(int round, EnemySpawnComponent enemySpawnComp);

    float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp);
}
