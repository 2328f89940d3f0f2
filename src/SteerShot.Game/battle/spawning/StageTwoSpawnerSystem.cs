/// <summary>Stage two: archers, warriors and executors.</summary>
public class StageTwoSpawnerSystem() : StageSpawnSystem(LEVEL_TAGS)
{
    public const string ARCHER = "Archer";
    public const string WARRIOR = "Warrior";
    public const string EXECUTOR = "Executor";

    /// <summary>The pool tag of each level, level one first; the stage's pool holds these kinds.</summary>
    public static readonly string[] LEVEL_TAGS = [ARCHER, WARRIOR, EXECUTOR];
}
