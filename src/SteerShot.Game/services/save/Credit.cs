using System.Numerics;

/// <summary>
/// Every credit to a count the player earns (coins, gems, score) goes through here: a count at
/// the top of its field stays there rather than wrap round to a large negative number, which
/// would be shown and saved. The fields keep their sizes, so the save file does not change.
/// </summary>
public static class Credit
{
    /// <summary><paramref name="count"/> + <paramref name="amount"/>, held within what <typeparamref name="T"/> holds.</summary>
    public static T Add<T>(T count, T amount) where T : IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (amount > T.Zero && count > T.MaxValue - amount) return T.MaxValue;
        if (amount < T.Zero && count < T.MinValue - amount) return T.MinValue;
        return count + amount;
    }
}
