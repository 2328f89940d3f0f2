/// <summary>Stage three: warriors, executors and knights.</summary>
public class StageThreeSpawnSystem() : StageSpawnSystem(LEVEL_TAGS)
{
    public const string WARRIOR = "Warrior";
    public const string EXECUTOR = "Executor";
    public const string KNIGHT = "Knight";

    /// <summary>The pool tag of each level, level one first; the stage's pool holds these kinds.</summary>
    public static readonly string[] LEVEL_TAGS = [WARRIOR, EXECUTOR, KNIGHT];
}
