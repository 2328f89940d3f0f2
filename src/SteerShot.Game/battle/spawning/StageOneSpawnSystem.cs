/// <summary>Stage one: archers, and warriors as the level-two chance grows; no third level.</summary>
public class StageOneSpawnSystem() : StageSpawnSystem(LEVEL_TAGS)
{
    public const string ARCHER = "Archer";
    public const string WARRIOR = "Warrior";

    /// <summary>The pool tag of each level, level one first; the stage's pool holds these kinds.</summary>
    public static readonly string[] LEVEL_TAGS = [ARCHER, WARRIOR];
}
