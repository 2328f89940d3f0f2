/// <summary>Stage one: archers, and warriors as the level-two chance grows; no third level.</summary>
public class StageOneSpawnSystem : StageSpawnSystem
{
    public const string ARCHER = "Archer";
    public const string WARRIOR = "Warrior";

    /// <summary>Stage one has no level three: the chance stays 0 and the record is left alone.</summary>
    public override float CalculateLevelThreeRatio(int round, EnemySpawnComponent enemySpawnComp) => 0f;

    protected internal override EnemyLevel PickLevel(float r, EnemySpawnComponent enemySpawnComp) =>
        r <= enemySpawnComp.LevelTwoEnemyRatio ? EnemyLevel.Level2 : EnemyLevel.Level1;

    protected internal override string? TagOf(EnemyLevel level) => level switch
    {
        EnemyLevel.Level1 => ARCHER,
        EnemyLevel.Level2 => WARRIOR,
        _ => null,
    };
}
