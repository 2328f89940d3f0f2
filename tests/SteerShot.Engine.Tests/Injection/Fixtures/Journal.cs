
namespace SteerShot.Engine.Tests.Injection.Fixtures;

// Small stand-ins for the game's services and screens. Every construction and creation step is
// written to one journal, so a test can see what was built, when, and in which order.
internal static class Journal
{
    public static readonly List<string> Entries = new();
    public static int Count(string entry) => Entries.Count(e => e == entry);
}
