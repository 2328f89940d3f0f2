/// <summary>The enemy kinds; each member's name is its tag in the stage's enemy pool.</summary>
public enum EnemyType : byte
{
    Archer = 0,
    Warrior = 1,
    Executor = 2,
    Knight = 3,
}
