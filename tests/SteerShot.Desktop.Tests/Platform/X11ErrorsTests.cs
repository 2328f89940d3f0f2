namespace SteerShot.Desktop.Tests.Platform;

/// <summary>
/// The built game's display going away under it, each on an X server of the test's own: the
/// game quits as it always does, its save written, and its log says why.
/// </summary>
public sealed class X11ErrorsTests : IDisposable
{
    private readonly Installation game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Losses() => new()
    {
        "the X server ends",
        "the game's connection is killed", // xkill, a desktop's "force quit"
        "the window is destroyed from outside",
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void When_the_display_goes_the_game_quits_saving_and_its_log_says_why_in_one_line(string loss)
    {
        using var server = XServer.Start();
        using var process = game.Start(display: true, new Dictionary<string, string> { ["DISPLAY"] = server.Display });
        game.WaitForLobby(process);
        var saved = game.SaveWritten;

        if (loss == "the X server ends") server.End();
        else Xdotool.RunOn(server.Display, loss == "the window is destroyed from outside" ? "windowclose" : "windowkill", Xdotool.WindowOf(process, server.Display));
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == 1, $"{loss}: exit code {run.ExitCode}");
        Assert.True(game.SaveWritten > saved, $"{loss}: the game's quit steps did not save");
        var log = File.ReadAllLines(game.LogFile);
        var why = Assert.Single(log, l => l.Contains($"The X display \"{server.Display}\""));
        Assert.EndsWith("the game quits", why);
        // Xlib's own report, which it prints as it ends the process, never comes.
        Assert.DoesNotContain(run.Errors, l => l.StartsWith("X Error") || l.StartsWith("XIO") || l.StartsWith("X connection"));
    }
}
