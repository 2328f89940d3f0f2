/// <summary>How strong a placed enemy is; each stage gives each level its own enemy kind.</summary>
public enum EnemyLevel : byte
{
    Level1 = 0,
    Level2 = 1,
    Level3 = 2,
}
