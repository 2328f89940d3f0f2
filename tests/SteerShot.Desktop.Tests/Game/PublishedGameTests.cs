using SteerShot.Desktop.Ui;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// The game as it is handed to a player who has no .NET: the self-contained folder that the
/// README's publish makes, started from another working directory with no .NET to be found.
/// </summary>
public sealed class PublishedGameTests : IClassFixture<PublishedGameTests.Published>, IDisposable
{
    /// <summary>One publish for the class: it takes a while.</summary>
    public sealed class Published : IDisposable
    {
        internal Installation Game { get; } = new(published: true);

        public void Dispose() => Game.Dispose();
    }

    private readonly Installation game;
    private readonly string nowhere = Directory.CreateTempSubdirectory("steershot-no-dotnet-").FullName;

    public PublishedGameTests(Published published) => game = published.Game;

    public void Dispose() => Directory.Delete(nowhere, recursive: true);

    [Fact]
    public void The_published_folder_holds_its_runtime_settings_and_fonts_and_plays_to_the_lobby_and_out_on_escape()
    {
        foreach (var file in new[] { "steershot", "libcoreclr.so", "libhostfxr.so", "steershot.settings.json" })
            Assert.True(File.Exists(Path.Combine(game.Folder, file)), $"the published folder has no {file}");
        Assert.True(File.Exists(game.FontFile(FontFiles.RegularName)) && File.Exists(game.FontFile(FontFiles.BoldName)), "the published folder has no fonts");

        // Started from the folder above the game's, with no dotnet on the path and none at DOTNET_ROOT.
        using var process = game.Start(display: true, new Dictionary<string, string> { ["PATH"] = nowhere, ["DOTNET_ROOT"] = nowhere });
        game.WaitForLobby(process);
        var window = Xdotool.Run("search", "--pid", $"{process.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        // The keyboard follows the pointer on a server without a window manager.
        Xdotool.Run("mousemove", "--window", window, "10", "10");
        Xdotool.Run("key", "Escape");
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output);
    }
}
