namespace SteerShot.Engine.Tests;

/// <summary>
/// Asserts that a list holds exactly these instances in order. Plain equality would compare
/// components by their properties, so two copies of one template would pass for each other.
/// </summary>
internal static class SameItems
{
    public static void Assert<T>(IReadOnlyList<T> actual, params T[] expected) where T : class
    {
        Xunit.Assert.True(
            actual.SequenceEqual(expected, ReferenceEqualityComparer.Instance),
            $"Expected {expected.Length} given instances in order, got {actual.Count} items");
    }
}
