/// <summary>Stage three: warriors, executors and knights.</summary>
public class StageThreeSpawnSystem : StageSpawnSystem
{
    public const string WARRIOR = "Warrior";
    public const string EXECUTOR = "Executor";
    public const string KNIGHT = "Knight";

    public override float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp) =>
        StoreLevelThreeRatio(round, enemySpawnComp);

    protected internal override EnemyLevel PickLevel(float r, EnemySpawnComponent enemySpawnComp) => PickOfThree(r, enemySpawnComp);

    protected internal override string? TagOf(EnemyLevel level) => level switch
    {
        EnemyLevel.Level1 => WARRIOR,
        EnemyLevel.Level2 => EXECUTOR,
        EnemyLevel.Level3 => KNIGHT,
        _ => null,
    };
}
