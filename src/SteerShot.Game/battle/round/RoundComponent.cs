/// <summary>The round state, authored per stage and changed in place by the round loop.</summary>
[Serializable]
public class RoundComponent
{
    public short Round = 1;
    public byte RoundEnemy = 1;

    /// <summary>Total kills over all play; copied from the save record when the battle starts.</summary>
    public int Score;

    public int RoundCoin;
    public byte EnemyRemain = 1;

    /// <summary>Divisor of the enemy-count formula; 1 or 2 keeps every round at one enemy or more.</summary>
    public byte RoundEnemyParameter = 1;
}
