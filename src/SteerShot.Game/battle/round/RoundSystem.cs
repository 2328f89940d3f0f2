/// <summary>Round arithmetic over the controller's shared <see cref="RoundComponent"/>.</summary>
public class RoundSystem
{
    private readonly RoundComponent roundComp;

    public RoundSystem(RoundComponent roundComponent) => roundComp = roundComponent;

    /// <summary>
    /// The most enemies a round may ask for. Rounds grow without end while the arena has only so
    /// many free cells; asking the spawner for more would never finish drawing, so the count stops
    /// here and late rounds fill the arena. The 8-bit count is its own limit.
    /// </summary>
    public int MaxRoundEnemy { get; set; } = byte.MaxValue;

    public void CalculateRoundEnemy()
    {
        int count;
        if (roundComp.Round == 1) count = 1;
        else
        {
            // A divisor of 0 would end the first won round with a crash; count as if it were 1.
            int divisor = roundComp.RoundEnemyParameter == 0 ? 1 : roundComp.RoundEnemyParameter;
            count = roundComp.Round / divisor;
        }
        roundComp.RoundEnemy = (byte)Cap(count);
        roundComp.EnemyRemain = roundComp.RoundEnemy;
    }

    /// <summary>Keeps <paramref name="count"/> within what the arena and the 8-bit count can hold.</summary>
    public int Cap(int count)
    {
        var max = Math.Clamp(MaxRoundEnemy, 0, byte.MaxValue);
        return Math.Clamp(count, 0, max);
    }

    public void UpdateScore() => roundComp.Score = Credit.Add(roundComp.Score, 1);

    public void IncreaseRound() => roundComp.Round += 1;
}
