namespace SteerShot.Game.Tests;

public class RoundSystemTests
{
    [Theory]
    [InlineData(1, 2, 255, 1)] // the first round always has one
    [InlineData(2, 2, 255, 1)]
    [InlineData(3, 2, 255, 1)]
    [InlineData(4, 2, 255, 2)]
    [InlineData(5, 2, 255, 2)]
    [InlineData(9, 2, 255, 4)]
    [InlineData(7, 1, 255, 7)]
    [InlineData(6, 0, 255, 6)] // a divisor of 0 counts as 1 rather than crash
    [InlineData(40, 1, 12, 12)] // capped at the arena's free cells
    [InlineData(1, 1, 0, 0)] // an arena with no free cell places nothing, even in round 1
    [InlineData(600, 1, 255, 255)] // the 8-bit count stops at its top instead of wrapping to 88
    public void Enemy_count_follows_the_round_within_the_arena(short round, byte parameter, int cap, byte expected)
    {
        var state = new RoundComponent { Round = round, RoundEnemyParameter = parameter, RoundEnemy = 99, EnemyRemain = 7 };
        var system = new RoundSystem(state) { MaxRoundEnemy = cap };

        system.CalculateRoundEnemy();

        Assert.Equal((expected, expected), (state.RoundEnemy, state.EnemyRemain));
    }

    [Fact]
    public void Score_and_round_grow_by_one_in_the_shared_record()
    {
        var state = new RoundComponent { Round = 3, Score = 10 };
        var system = new RoundSystem(state);

        system.UpdateScore();
        system.IncreaseRound();

        Assert.Equal((11, (short)4), (state.Score, state.Round));
    }
}
