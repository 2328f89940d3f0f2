using SteerShot.Desktop.Platform;
using SteerShot.Desktop.Ui;
using SteerShot.Engine.Core;
using SteerShot.Engine.Services;

namespace SteerShot.Desktop;

/// <summary>
/// Starts a game the way a player's desktop does: the player's lock first, then the run's log,
/// then the game's settings and the shipped fonts, all checked before any window opens, then the
/// window on the game's first scene. A game already running for this player, a setting or file
/// the game cannot use, or a display no window can open on, ends the run at once with one line
/// naming it and where it came from, and exit code 2. A console that cannot be written (standard
/// error closed, or sent to a full disk) is no reason to stop: the log file keeps every line.
/// </summary>
public static class DesktopLauncher
{
    public const int CannotStart = 2;

    /// <param name="scenes">The game's scenes; the first is shown first.</param>
    /// <param name="injector">Fills the game's scene objects with its services.</param>
    /// <param name="checkSettings">
    /// Reads and checks the game's own settings, failing with <see cref="InvalidDataException"/>
    /// that names the setting; gives back the texts the log must never show (keys).
    /// </param>
    public static int Run(IReadOnlyList<ISceneBuilder> scenes, Func<Runtime, ISceneInjector> injector, Func<IEnumerable<string>> checkSettings)
    {
        var paths = new StoragePaths();
        var console = StandardError();
        // Before anything else is touched: a second game must leave the first one's log, its
        // start-up record and its files as they are.
        using var held = PlayerLock.Take(paths.DataFolder);
        if (held is null)
        {
            using var refusal = RunLog.ConsoleOnly(console);
            refusal.Write($"SteerShot is already running for this player (the progress in {paths.DataFolder}): this copy ends so that neither overwrites the other's progress");
            return CannotStart;
        }
        StartupCompilation.Start(paths.StateFolder);
        using var log = RunLog.Open(paths.StateFolder, console);
        if (held.Problem is not null) log.Write(held.Problem);
        FontFiles fonts;
        try
        {
            log.Conceal([.. checkSettings()]);
            fonts = FontFiles.Read(DesktopOptions.DefaultAssetFolder);
        }
        catch (InvalidDataException problem)
        {
            log.Write(problem.Message.ReplaceLineEndings(" "));
            return CannotStart;
        }

        using var host = new DesktopHost(scenes, new RuntimeOptions { Injector = injector, LogSink = log.Write }, new DesktopOptions { Fonts = fonts });
        try
        {
            host.Run(0);
        }
        catch (DisplayUnavailableException problem)
        {
            log.Write(problem.Message);
            return CannotStart;
        }
        return 0;
    }

    /// <summary>Standard error, or nothing where there is none to write to (its descriptor closed before the start).</summary>
    private static TextWriter StandardError()
    {
        try
        {
            return Console.Error;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TextWriter.Null;
        }
    }
}
