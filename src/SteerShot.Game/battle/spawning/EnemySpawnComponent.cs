/// <summary>How a stage's chances of stronger enemies grow with the round, and the coming round's chances.</summary>
[Serializable]
public class EnemySpawnComponent
{
    public float LevelTwoCalcRatio = 1f;
    public float LevelThreeCalcRatio = 1f;

    /// <summary>Written at every round's preparation.</summary>
    public float LevelTwoEnemyRatio;

    /// <summary>Written at every round's preparation in stages two and three.</summary>
    public float LevelThreeEnemyRatio;
}
