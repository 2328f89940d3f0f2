/*
 * Forwards draws to whichever runtime is current, keeping no state.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>The running game's one random source.</summary>
public static class GameRandom
{
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);
    /// <summary>
    /// Chosen once either argument is a float, as in Range(0, 1f).
    /// </summary>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
}
