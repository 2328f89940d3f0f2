/// <summary>Stage two: archers, warriors and executors.</summary>
public class StageTwoSpawnerSystem : StageSpawnSystem
{
    public const string ARCHER = "Archer";
    public const string WARRIOR = "Warrior";
    public const string EXECUTOR = "Executor";

    public override float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp) =>
        StoreLevelThreeRatio(round, enemySpawnComp);

    protected internal override EnemyLevel PickLevel(float r, EnemySpawnComponent enemySpawnComp) => PickOfThree(r, enemySpawnComp);

    protected internal override string? TagOf(EnemyLevel level) => level switch
    {
        EnemyLevel.Level1 => ARCHER,
        EnemyLevel.Level2 => WARRIOR,
        EnemyLevel.Level3 => EXECUTOR,
        _ => null,
    };
}
