/*
 * Checks that Credit.Add holds a sum at the ends of its type instead of wrapping, once for 32-bit
 * and once for 64-bit counts.
 */
namespace SteerShot.Game.Tests;

/// <summary>Credits at the edges of the record's counts: they stop at the top, never wrap.</summary>
public class CreditTests
{
    /// <summary>
    /// The rows close in on the edge: 2,147,483,626 + 20 stays one below the top, 2,147,483,627 +
    /// 20 lands on it, and larger sums stop there.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(2_147_483_626, 20, 2_147_483_646)]
    [InlineData(2_147_483_627, 20, int.MaxValue)]
    [InlineData(2_147_483_640, 20, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(1, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(-5, 20, 15)]
    [InlineData(int.MinValue, int.MaxValue, -1)]
    [InlineData(int.MinValue + 3, -5, int.MinValue)]
    public void A_32_bit_count_stops_at_its_ends(int count, int amount, int expected) =>
        Assert.Equal(expected, Credit.Add(count, amount));

    /// <summary>
    /// The second row passes the 32-bit top and must still give 2,147,483,660, so a long count is
    /// not held to int's range.
    /// </summary>
    [Theory]
    [InlineData(0L, 150L, 150L)]
    [InlineData(2_147_483_640L, 20L, 2_147_483_660L)]
    [InlineData(long.MaxValue - 150, 150L, long.MaxValue)]
    [InlineData(long.MaxValue - 149, 150L, long.MaxValue)]
    [InlineData(long.MaxValue, 10L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue + 1, -2L, long.MinValue)]
    public void A_64_bit_count_stops_at_its_ends(long count, long amount, long expected) =>
        Assert.Equal(expected, Credit.Add(count, amount));
}
