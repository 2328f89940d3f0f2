using static SteerShot.Desktop.Tests.Installation;

namespace SteerShot.Desktop.Tests;

/// <summary>One game per player: the built game started twice on the same folders, as a player double-clicks it.</summary>
public sealed class PlayerLockTests : IDisposable
{
    private readonly Installation game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_start_ends_at_once_with_one_line_and_code_2_and_the_first_games_files_stay_as_they_were()
    {
        using var first = game.Start(display: true);
        game.WaitForLobby(first);
        var before = UserFiles();

        var second = game.Run(display: true);

        Assert.Equal(2, second.ExitCode);
        Assert.Equal("", second.Output);
        var line = Assert.Single(second.Errors);
        Assert.Contains("already running for this player", line);
        Assert.Contains(game.DataFolder, line);
        Assert.False(first.HasExited, "the first game was disturbed");
        // Its log not rotated away, its start-up record and its save and preferences untouched.
        Assert.Equal(before, UserFiles());

        // A game killed outright leaves no lock behind: the next start plays.
        Signal(first, Signals.Kill);
        first.WaitForExit();
        File.Delete(game.SaveFile); // a new player again, whose lobby marks itself by writing the record
        using var next = game.Start(display: true);
        game.WaitForLobby(next);
        Terminate(next);
        Assert.Equal(0, Finish(next, TimeSpan.FromSeconds(30)).ExitCode);
    }

    /// <summary>
    /// Every file of the player's folders, by path, with its time of writing and its content (but
    /// the held lock's, which cannot be opened while it is held, and which nothing writes).
    /// </summary>
    private string[] UserFiles() =>
        [.. game.UserFolders.Where(Directory.Exists).SelectMany(f => Directory.GetFiles(f, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(f => $"{f} {File.GetLastWriteTimeUtc(f):O} {(Path.GetFileName(f) == PlayerLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(f)))}")];
}
