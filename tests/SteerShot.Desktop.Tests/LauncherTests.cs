using System.Text;
using SteerShot.Desktop.Audio;
using SteerShot.Desktop.Ui;

namespace SteerShot.Desktop.Tests;

/// <summary>
/// The built game started as a player starts it, from a private installation. A setting or
/// shipped file it cannot use ends it before any window: these runs have no display at all, so
/// reaching the window would add the windowing library's complaints (and its crash) to the
/// single line and exit code 2 they must give.
/// </summary>
public sealed class LauncherTests : IClassFixture<LauncherTests.Install>, IDisposable
{
    private const string SaveKey = "Zq8!rT2@wX5#yU7$";
    private const string AdAppKey = "c0ffee123";

    public sealed class Install : IDisposable
    {
        internal Installation Game { get; } = new();
        public byte[] Settings { get; }
        public byte[] Regular { get; }
        public byte[] Bold { get; }

        public Install()
        {
            Settings = File.ReadAllBytes(Game.SettingsFile);
            Regular = File.ReadAllBytes(Game.FontFile(FontFiles.RegularName));
            Bold = File.ReadAllBytes(Game.FontFile(FontFiles.BoldName));
        }

        public void Dispose() => Game.Dispose();
    }

    private readonly Install install;
    private Installation Game => install.Game;

    public LauncherTests(Install install)
    {
        this.install = install;
        File.Delete(Game.SettingsFile);
        Directory.CreateDirectory(Path.GetDirectoryName(Game.SettingsFile)!);
    }

    /// <summary>Puts back every file a case damaged and forgets the last run's folders.</summary>
    public void Dispose()
    {
        if (Directory.Exists(Game.SettingsFile)) Directory.Delete(Game.SettingsFile);
        File.WriteAllBytes(Game.SettingsFile, install.Settings);
        File.WriteAllBytes(Game.FontFile(FontFiles.RegularName), install.Regular);
        File.WriteAllBytes(Game.FontFile(FontFiles.BoldName), install.Bold);
        foreach (var folder in new[] { Game.StateHome, Path.GetDirectoryName(Game.DataFolder)! })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static string Json(string members) => "{ " + members + " }";

    private const string StorePrefix = "\"StorePrefix\": \"com.steershot.game\"";

    private static readonly string Keys = $"\"SaveKey\": \"{SaveKey}\", \"AdAppKey\": \"{AdAppKey}\", {StorePrefix}";

    /// <summary>Each bad start by name: the settings text (none for no file), variables, font damage, and what the line must name.</summary>
    private static readonly Dictionary<string, (string? Settings, string? Variable, string? Value, string? Font, Func<byte[], byte[]>? Damage, string Named)> Cases = new()
    {
        ["no settings file"] = (null, null, null, null, null, "is missing"),
        ["an empty settings file"] = ("", null, null, null, null, "is empty"),
        ["a settings file that is not JSON"] = ("{ \"SaveKey\": " + SaveKey + " }", null, null, null, null, "is not valid JSON"),
        ["a setting of the wrong kind"] = (Json(Keys + ", \"SimulatedAdsFail\": \"no\""), null, null, null, null, "Setting SimulatedAdsFail"),
        ["a settings file without the save key"] = (Json($"\"AdAppKey\": \"{AdAppKey}\", {StorePrefix}"), null, null, null, null, "Setting SaveKey"),
        ["a save key of 15 characters"] = (Json($"\"SaveKey\": \"{SaveKey[..15]}\", \"AdAppKey\": \"{AdAppKey}\", {StorePrefix}"), null, null, null, null, "Setting SaveKey"),
        ["a save key beyond ASCII"] = (Json($"\"SaveKey\": \"{SaveKey[..15]}é\", \"AdAppKey\": \"{AdAppKey}\", {StorePrefix}"), null, null, null, null, "Setting SaveKey"),
        ["an advertising key in capitals"] = (Json($"\"SaveKey\": \"{SaveKey}\", \"AdAppKey\": \"{AdAppKey.ToUpperInvariant()}\", {StorePrefix}"), null, null, null, null, "Setting AdAppKey"),
        ["a store prefix with a space"] = (Json($"\"SaveKey\": \"{SaveKey}\", \"AdAppKey\": \"{AdAppKey}\", \"StorePrefix\": \"com steershot\""), null, null, null, null, "Setting StorePrefix"),
        ["a save key variable of 17 characters"] = (Json(Keys), "STEERSHOT_SAVE_KEY", SaveKey + "!", null, null, "Setting SaveKey"),
        ["an advertising key variable too short"] = (Json(Keys), "STEERSHOT_AD_APP_KEY", AdAppKey[..8], null, null, "Setting AdAppKey"),
        ["a store prefix variable with a slash"] = (Json(Keys), "STEERSHOT_STORE_PREFIX", "com/steershot", null, null, "Setting StorePrefix"),
        ["no regular font"] = (Json(Keys), null, null, FontFiles.RegularName, null, "is missing"),
        ["an empty bold font"] = (Json(Keys), null, null, FontFiles.BoldName, _ => [], "is empty"),
        ["a truncated regular font"] = (Json(Keys), null, null, FontFiles.RegularName, f => f[..300_000], "ends inside"),
        ["a bold font short by its last two bytes"] = (Json(Keys), null, null, FontFiles.BoldName, f => f[..^2], "ends inside"), // the last one is padding
        ["a regular font with a changed byte"] = (Json(Keys), null, null, FontFiles.RegularName, f => { f[f.Length / 2] ^= 1; return f; }, "damaged"),
    };

    public static TheoryData<string> BadStarts() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_bad_setting_or_shipped_file_ends_the_game_before_its_window_with_one_line_and_code_2(string start)
    {
        var (settings, variable, value, font, damage, named) = Cases[start];
        if (settings is not null) File.WriteAllText(Game.SettingsFile, settings);
        if (font is not null)
        {
            var path = Game.FontFile(font);
            if (damage is null) File.Delete(path);
            else File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        }
        var variables = variable is null ? null : new Dictionary<string, string> { [variable] = value! };

        var run = Game.Run(display: false, variables);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.Errors);
        Assert.Contains(named, line);
        Assert.Contains(font is not null ? Game.FontFile(font) : variable is not null ? "environment variable " + variable : Game.SettingsFile, line);
        foreach (var secret in new[] { SaveKey, SaveKey[..15], AdAppKey, AdAppKey.ToUpperInvariant(), AdAppKey[..8], value ?? SaveKey })
            Assert.DoesNotContain(secret, line);
        Assert.EndsWith(" " + line, Assert.Single(File.ReadAllLines(Game.LogFile)));
        // The player's lock is taken first, before the settings can be read; nothing else of theirs is there.
        Assert.Equal([PlayerLock.FileName], Directory.GetFiles(Game.DataFolder).Select(Path.GetFileName));
    }

    /// <summary>A good settings file but for bytes that are not UTF-8: in a key's value, in a member's name.</summary>
    public static TheoryData<string, byte[]> NotUtf8Settings() => new()
    {
        { "in a value", Utf8With(Json(Keys).Replace(SaveKey, SaveKey[..8] + "\uFFFD" + SaveKey[9..]), 0xFF) },
        { "in a name", Utf8With(Json(Keys).Replace("AdAppKey", "AdApp\uFFFDKey"), 0xC3) },
    };

    /// <summary>The text as UTF-8 with its one replacement character made <paramref name="bytes"/>.</summary>
    private static byte[] Utf8With(string text, params byte[] bytes)
    {
        var at = text.IndexOf('\uFFFD', StringComparison.Ordinal);
        return [.. Encoding.UTF8.GetBytes(text[..at]), .. bytes, .. Encoding.UTF8.GetBytes(text[(at + 1)..])];
    }

    [Theory]
    [MemberData(nameof(NotUtf8Settings))]
    public void A_settings_file_that_is_not_utf8_ends_the_game_with_one_line_and_code_2(string where, byte[] settings)
    {
        File.WriteAllBytes(Game.SettingsFile, settings);

        var run = Game.Run(display: false);

        Assert.True(run.ExitCode == 2, $"{where}: exit code {run.ExitCode}");
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.Errors);
        Assert.Contains("Settings file " + Game.SettingsFile + " is not UTF-8 text", line);
        Assert.DoesNotContain(SaveKey[..8], line);
        Assert.Equal([PlayerLock.FileName], Directory.GetFiles(Game.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_a_settings_file_the_environment_variables_alone_serve()
    {
        var run = Game.Run(display: false, new Dictionary<string, string>
        {
            ["STEERSHOT_SAVE_KEY"] = SaveKey,
            ["STEERSHOT_AD_APP_KEY"] = AdAppKey,
            ["STEERSHOT_STORE_PREFIX"] = "com.steershot.game",
        });

        // The settings pass, so the start goes on to the display, which this run has none of.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no X display is set", Assert.Single(run.Errors));
    }

    /// <summary>Each display no window can open on, and what the player's line must say.</summary>
    public static TheoryData<string, string?, string> UnusableDisplays() => new()
    {
        { "no display at all", null, "no X display is set" },
        { "a display nobody serves", ":987", "\":987\" (from DISPLAY) cannot be reached" },
        { "a display without OpenGL", NoGlx, "offers no OpenGL" },
    };

    private const string NoGlx = "a server of our own without GLX";

    [Theory]
    [MemberData(nameof(UnusableDisplays))]
    public void A_display_no_window_can_open_on_ends_the_game_with_one_line_and_code_2(string why, string? display, string named)
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys));
        using var server = display == NoGlx ? XServer.StartWithout("GLX") : null;
        var variables = display is null ? null : new Dictionary<string, string> { ["DISPLAY"] = server?.Display ?? display };

        var run = Game.Run(display: false, variables);

        Assert.True(run.ExitCode == 2, $"{why}: exit code {run.ExitCode}");
        Assert.Equal("", run.Output);
        Assert.Contains(named, Assert.Single(run.Errors));
    }

    [Fact]
    public void An_opengl_too_old_for_the_window_ends_the_game_with_the_reason_and_code_2_not_a_crash()
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys));
        // Mesa pretends to offer only OpenGL 2.1, so the window's 3.3 context cannot be made.
        var run = Game.Run(display: true, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1", ["MESA_GLSL_VERSION_OVERRIDE"] = "120" });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.Equal("No window could open; the line above says why", run.Errors[^1]);
        Assert.Contains("GLFW: Error: 65543", run.Errors[^2]);
    }

    [Fact]
    public void A_plain_start_to_the_lobby_and_Escape_prints_at_most_the_games_own_word_on_sound()
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys));

        using var process = Game.Start(display: true);
        Game.WaitForLobby(process);
        var window = Xdotool.WindowOf(process);
        // The keyboard follows the pointer on a server without a window manager.
        Xdotool.Run("mousemove", "--window", window, "200", "200");
        Xdotool.Run("key", "Escape");
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output);
        // A machine with a sound device says nothing; one without, that it plays silently.
        Assert.True(run.Errors.Length <= 1, "the console got:\n" + string.Join('\n', run.Errors));
        foreach (var line in run.Errors) Assert.Equal(RaylibAudio.NoDevice, line);
        Assert.DoesNotContain(File.ReadAllLines(Game.LogFile), l => l.Contains("Android"));
    }

    [Fact]
    public void A_sound_installation_plays_keeps_raylib_off_the_console_and_quits_cleanly_on_a_termination_request()
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys + ", \"SimulatedAdsFail\": true"));

        using var process = Game.Start(display: true);
        Game.WaitForLobby(process);
        Installation.Terminate(process);
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output);
        var log = File.ReadAllLines(Game.LogFile);
        // Raylib's own console form ("INFO: ...", "WARNING: ...") never shows: its lines go through the log, marked as Raylib's.
        Assert.DoesNotContain(run.Errors, l => l.StartsWith("INFO:") || l.StartsWith("WARNING:") || l.StartsWith("ERROR:"));
        // Nor does the sound library's search for a device (a score of lines where there is no sound card).
        Assert.DoesNotContain(run.Errors, l => l.StartsWith("ALSA lib"));
        Assert.All(log.Where(l => l.Contains("raylib")), l => Assert.Contains(" raylib warning: ", l));
        foreach (var written in new[] { string.Join('\n', log), string.Join('\n', run.Errors) })
        {
            Assert.DoesNotContain(SaveKey, written);
            Assert.DoesNotContain(AdAppKey, written);
        }
    }

    public static TheoryData<string, int> EndingSignals() => new()
    {
        { "the terminal it was started from closing", Installation.Signals.HangUp },
        { "Ctrl+C in that terminal", Installation.Signals.Interrupt },
        { "a logout or a shutdown", Installation.Signals.Terminate },
    };

    [Theory]
    [MemberData(nameof(EndingSignals))]
    public void Each_signal_that_ends_a_desktop_program_quits_the_game_saving_with_code_0(string ending, int signal)
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys));
        using var process = Game.Start(display: true);
        Game.WaitForLobby(process);
        var saved = Game.SaveWritten;

        Installation.Signal(process, signal);
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == 0, $"{ending}: exit code {run.ExitCode}");
        Assert.True(Game.SaveWritten > saved, $"{ending}: the game's quit steps did not save");
    }

    [Theory]
    [InlineData("2>/dev/full")] // sent to a file on a full disk
    [InlineData("2>&-")] // closed
    public void A_standard_error_that_cannot_be_written_never_stops_the_game_and_the_log_file_keeps_every_line(string errors)
    {
        File.WriteAllText(Game.SettingsFile, Json(Keys));
        // A preference the lobby cannot use makes sure it has a line to log on every machine.
        var preferences = Path.Combine(Game.UserFolders[2], "steershot", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(preferences)!);
        File.WriteAllText(preferences, "{\"SoundState\": \"loud\"}");
        using var process = Game.Start(display: true, errors: errors);
        Game.WaitForLobby(process);
        var saved = Game.SaveWritten;

        Xdotool.Run("windowfocus", "--sync", Xdotool.WindowOf(process), "key", "Escape");
        var run = Installation.Finish(process, TimeSpan.FromSeconds(30));

        Assert.Equal(0, run.ExitCode);
        Assert.True(Game.SaveWritten > saved, "Escape did not quit through the game's quit steps");
        var log = File.ReadAllLines(Game.LogFile);
        Assert.Single(log, l => l.Contains("Standard error cannot be written"));
        Assert.Contains(log, l => l.Contains("Preference \"SoundState\"")); // written as the lobby starts
    }
}
