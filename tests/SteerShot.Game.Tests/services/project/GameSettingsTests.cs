/*
 * Checks how game settings are put together from a JSON file and environment variables, and how
 * bad input is refused. Each test works in its own temporary folder and with a dictionary in place
 * of the process environment, so nothing leaks between tests or from the machine. Most write a
 * file with one of the helpers, load it and compare either the settings or the error. Errors must
 * name the setting or the place at fault on a single line, without repeating the value, because
 * that value may be a key.
 */
using System.Text.Json;
using SteerShot.Engine.Tests;

namespace SteerShot.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// These two must match the shipped settings file, which one test compares with them. They also
    /// serve as the text that error messages must not contain.
    /// </summary>
    private const string SaveKey = "kZ4u9Qp2Lx7mWc3R";
    private const string AdAppKey = "8d3f5a1c9";

    private readonly string folder = Directory.CreateTempSubdirectory("steershot-settings-").FullName;
    /// <summary>
    /// Filled by a test before it loads; a name that is absent reads as null, which means unset.
    /// </summary>
    private readonly Dictionary<string, string> environment = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, GameSettings.FileName);

    /// <summary>
    /// This method hides the type of the same name inside the class, so file access here has to be
    /// written as System.IO.File.
    /// </summary>
    private string File(string json)
    {
        System.IO.File.WriteAllText(FilePath, json);
        return FilePath;
    }

    /// <summary>A file that holds every needed setting, with <paramref name="members"/> changing or adding some.</summary>
    private string FileWith(params (string Name, string? Json)[] members)
    {
        var all = new List<(string Name, string? Json)> { ("SaveKey", $"\"{SaveKey}\""), ("AdAppKey", $"\"{AdAppKey}\""), ("StorePrefix", "\"com.steershot.game\"") };
        foreach (var member in members)
        {
            // A changed member is taken out and added again at the end, while a new one becomes
            // number four after the three defaults. Passing a C# null leaves the member out
            // altogether, whereas the text "null" writes a JSON null.
            all.RemoveAll(m => m.Name == member.Name);
            all.Add(member);
        }
        return File("{ " + string.Join(", ", all.Where(m => m.Json is not null).Select(m => $"\"{m.Name}\": {m.Json}")) + " }");
    }

    private GameSettings Load(string path) => GameSettings.Load(path, name => environment.GetValueOrDefault(name));

    /// <summary>
    /// The place is either the file's path or the variable's name. A null value skips the last
    /// check, for cases that have no telling text to search for.
    /// </summary>
    private static void AssertOneLineNaming(InvalidDataException error, string named, string where, string? value)
    {
        Assert.Contains(named, error.Message);
        Assert.Contains(where, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        if (value is not null) Assert.DoesNotContain(value, error.Message);
    }

    [Fact]
    public void The_shipped_file_beside_the_executable_holds_the_keys_every_build_has_used()
    {
        // Checked first so that a file missing from the build output is reported as such, not as a
        // missing setting.
        Assert.True(System.IO.File.Exists(ShippedSettings.FilePath), "the settings file is not copied beside the executable");

        var settings = Load(ShippedSettings.FilePath);

        Assert.Equal((SaveKey, AdAppKey, "com.steershot.game", false),
            (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
    }

    /// <summary>
    /// The file's members (none: no file at all), the variables set, and the setting that then
    /// comes from neither. No key has a value of the code's own to fall back to.
    /// </summary>
    public static TheoryData<string, string?, string[], string> NowhereToBeFound => new()
    {
        { "no file and no variables", null, [], "SaveKey" },
        { "a file without the save key", "AdAppKey StorePrefix", [], "SaveKey" },
        { "a file without the advertising key", "SaveKey StorePrefix", [], "AdAppKey" },
        { "a file without the store prefix", "SaveKey AdAppKey SimulatedAdsFail", [], "StorePrefix" },
        { "no file and two of the three variables", null, ["STEERSHOT_SAVE_KEY", "STEERSHOT_AD_APP_KEY"], "StorePrefix" },
        { "an empty object and two variables", "", ["STEERSHOT_SAVE_KEY", "STEERSHOT_STORE_PREFIX"], "AdAppKey" },
    };

    /// <summary>
    /// For each variable, the file member it overrides and a valid value in JSON form. One table
    /// thus serves both to write the file and to fill the environment.
    /// </summary>
    private static readonly Dictionary<string, (string Member, string Json)> Good = new()
    {
        ["STEERSHOT_SAVE_KEY"] = ("SaveKey", $"\"{SaveKey}\""),
        ["STEERSHOT_AD_APP_KEY"] = ("AdAppKey", $"\"{AdAppKey}\""),
        ["STEERSHOT_STORE_PREFIX"] = ("StorePrefix", "\"com.steershot.game\""),
        ["STEERSHOT_ADS_FAIL"] = ("SimulatedAdsFail", "true"),
    };

    [Theory]
    [MemberData(nameof(NowhereToBeFound))]
    public void A_needed_setting_in_neither_the_file_nor_its_variable_fails_naming_both(string why, string? members, string[] variables, string missing)
    {
        var path = FilePath;
        // Null writes no file, while an empty string writes an empty object; the message must tell
        // these two apart.
        if (members is not null)
        {
            var kept = members.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            File("{ " + string.Join(", ", Good.Values.Where(g => kept.Contains(g.Member)).Select(g => $"\"{g.Member}\": {g.Json}")) + " }");
        }
        // A variable holds plain text, so the JSON quotes come off.
        foreach (var variable in variables) environment[variable] = Good[variable].Json.Trim('"');

        var error = Assert.Throws<InvalidDataException>(() => Load(path));

        AssertOneLineNaming(error, "Setting " + missing, path, SaveKey);
        // The message has to name the variable too, so that the reader learns both places where
        // the setting can be given.
        Assert.Contains(Good.Single(g => g.Value.Member == missing).Key, error.Message);
        // The file is called missing exactly when there is none, and not when it exists but lacks
        // the member.
        Assert.True(error.Message.Contains("which is missing") == (members is null), $"{why}: {error.Message}");
    }

    /// <summary>
    /// The file (none: no file at all), the four variables in the order below ("-": not set), and
    /// the settings that come of them.
    /// </summary>
    [Theory]
    [InlineData(null, "BBBBBBBBBBBBBBBB abcdef012 com.other.game -", "BBBBBBBBBBBBBBBB abcdef012 com.other.game False")]
    [InlineData("{ \"SaveKey\": \"AAAAAAAAAAAAAAAA\", \"AdAppKey\": \"000000000\", \"SimulatedAdsFail\": true }",
        "BBBBBBBBBBBBBBBB - com.other.game false", "BBBBBBBBBBBBBBBB 000000000 com.other.game False")]
    public void Each_setting_comes_from_its_variable_or_else_the_file(string? file, string variables, string expected)
    {
        if (file is not null) File(file);
        string[] names = ["STEERSHOT_SAVE_KEY", "STEERSHOT_AD_APP_KEY", "STEERSHOT_STORE_PREFIX", "STEERSHOT_ADS_FAIL"];
        // Pairs the values with the names by position. In the second case the file sets the advert
        // switch to true and the variable says false, so the expected False shows that a variable
        // wins even when it turns something off.
        foreach (var (name, value) in names.Zip(variables.Split(' ')))
            if (value != "-") environment[name] = value;

        var settings = Load(FilePath);

        Assert.Equal(expected, $"{settings.SaveKey} {settings.AdAppKey} {settings.StorePrefix} {settings.SimulatedAdsFail}");
    }

    /// <summary>
    /// A value set before a task starts is visible inside it, but one set inside the task does not
    /// come back. Tests running side by side can therefore choose their own settings.
    /// </summary>
    [Fact]
    public async Task Settings_a_test_chooses_hold_for_its_own_flow_and_the_tasks_it_starts()
    {
        var mine = Load(FileWith(("StorePrefix", "\"org.example.mine\"")));
        GameSettings.Current = mine;

        var seenInTask = await Task.Run(() =>
        {
            var seen = GameSettings.Current;
            // Replaces the setting within the task only; the last assertion would fail if this
            // reached the caller.
            GameSettings.Current = Load(FileWith());
            return seen;
        });

        Assert.Same(mine, seenInTask);
        Assert.Same(mine, GameSettings.Current);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("", false)] // set but empty: as if unset
    public void The_ads_fail_switch_reads_common_spellings(string text, bool expected)
    {
        // The file written here has no advert switch, so the result comes from the variable alone,
        // or from the default of false when the text is empty.
        environment["STEERSHOT_ADS_FAIL"] = text;
        Assert.Equal(expected, Load(FileWith()).SimulatedAdsFail);
    }

    /// <summary>
    /// The member, its JSON text, and the part that must not show up in the message. The cases
    /// cover wrong length, a letter outside ASCII, capitals in the advert key, a bare number or
    /// null where a string belongs, unusable characters in the prefix, and escapes that form only
    /// half a character.
    /// </summary>
    [Theory]
    [InlineData("SaveKey", "\"short\"", "short")]
    [InlineData("SaveKey", "\"kZ4u9Qp2Lx7mWc3é\"", "kZ4u9Qp2Lx7mWc3")]
    [InlineData("SaveKey", "null", null)]
    [InlineData("AdAppKey", "\"8D3F5A1C9\"", "8D3F5A1C9")]
    [InlineData("AdAppKey", "\"8d3f5a1c\"", "8d3f5a1c")]
    [InlineData("AdAppKey", "123456789", "123456789")]
    [InlineData("SimulatedAdsFail", "\"yes\"", null)]
    [InlineData("StorePrefix", "\"com steershot\"", "com steershot")]
    [InlineData("StorePrefix", "\"com/steershot\"", "com/steershot")]
    [InlineData("StorePrefix", "\"\"", null)]
    [InlineData("SaveKey", "\"\\uD800kZ4u9Qp2Lx7mWc3\"", "kZ4u9Qp2Lx7mWc3")]
    [InlineData("StorePrefix", "\"com.steershot.\\uDC00game\"", "game")]
    public void A_bad_member_fails_naming_the_setting_and_the_file_but_never_its_value(string member, string json, string? value)
    {
        var path = FileWith((member, json));
        AssertOneLineNaming(Assert.Throws<InvalidDataException>(() => Load(path)), member, path, value);
    }

    [Theory]
    [InlineData("SaveKy", "its member 4")]
    [InlineData("kZ4u9Qp2Lx7mWc3R", "its member 4")] // a key pasted where a name belongs
    [InlineData("\\uD83DSaveKey", "not valid text, its member 4 (an escape of half a character)")]
    public void An_unknown_or_undecodable_name_is_told_by_its_place_never_quoted(string name, string named)
    {
        // The helper writes its three defaults first, so the odd name is the fourth member, and
        // the message may point to it only by that number.
        var path = FileWith((name, "\"kZ4u9Qp2Lx7mWc3R\""));
        var error = Assert.Throws<InvalidDataException>(() => Load(path));
        // Looks for the first six characters rather than the whole key, so a shortened quotation
        // is caught as well.
        AssertOneLineNaming(error, named, path, "kZ4u9Q");
        Assert.DoesNotContain("SaveKy", error.Message);
    }

    /// <summary>Bytes that are not UTF-8 (a bad lead, a lone continuation, an encoded surrogate) in a value and in a name.</summary>
    public static TheoryData<string, byte[], string> NotUtf8 => new()
    {
        { "in a value", [.. "{ \"SaveKey\": \"kZ4u9Qp2"u8, 0xFF, .. "Lx7mWc3\" }"u8], "line 1, byte 23" },
        { "in a name", [.. "{\n  \"Save"u8, 0x80, .. "Key\": 1 }"u8], "line 2, byte 8" },
        { "an encoded surrogate", [.. "{ \"StorePrefix\": \"com"u8, 0xED, 0xA0, 0x80, .. "\" }"u8], "line 1, byte 22" },
        { "a character cut short at the end", [.. "{ \"StorePrefix\": \"com\" }"u8, 0xC3], "line 1, byte 25" },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void A_file_that_is_not_utf8_text_fails_naming_where(string why, byte[] bytes, string where)
    {
        // Written as raw bytes, because writing a string would encode it as valid UTF-8.
        System.IO.File.WriteAllBytes(FilePath, bytes);
        var error = Assert.Throws<InvalidDataException>(() => Load(FilePath));
        // The full message is compared, which leaves no room for any of the file's content.
        Assert.True(error.Message == $"Settings file {FilePath} is not UTF-8 text ({where})", $"{why}: {error.Message}");
    }

    [Theory]
    [InlineData("{ \"SaveKey\": ", "not valid JSON", null)]
    // The parser's own message would quote the "k" it stopped at.
    [InlineData("{ \"SaveKey\": kZ4u9Qp2Lx7mWc3R }", "not valid JSON (line 1, byte 14)", "'k'")]
    [InlineData("[ \"kZ4u9Qp2Lx7mWc3R\" ]", "one JSON object", "kZ4u9Qp2Lx7mWc3R")]
    [InlineData("", "is empty", null)]
    [InlineData(" \r\n\t", "is empty", null)]
    public void A_bad_file_fails_naming_what_is_wrong_and_the_file_but_never_a_value(string json, string named, string? value)
    {
        var path = File(json);
        AssertOneLineNaming(Assert.Throws<InvalidDataException>(() => Load(path)), named, path, value);
    }

    [Fact]
    public void A_folder_in_the_files_place_cannot_be_read()
    {
        // The path now exists but cannot be opened as a file, which must be reported differently
        // from a file that is absent.
        Directory.CreateDirectory(FilePath);
        Assert.StartsWith($"Settings file {FilePath} cannot be read", Assert.Throws<InvalidDataException>(() => Load(FilePath)).Message);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_as_without()
    {
        // The inner call writes the plain file, which is read back and then overwritten with the
        // three mark bytes in front.
        System.IO.File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. System.IO.File.ReadAllBytes(FileWith(("StorePrefix", "\"org.example.shooter\"")))]);
        Assert.Equal("org.example.shooter", Load(FilePath).StorePrefix);
    }

    [Fact]
    public void A_damaged_file_gives_what_it_still_says_or_one_line_naming_the_file_but_no_key()
    {
        // Runs the body for damaged copies of the shipped file. A copy may load, and must then
        // give just what an independent JSON reader finds in it, or be refused with a message that
        // shows no part of a key. An exception of another type fails the test.
        DamagedFiles.Check(DamagedFiles.Json(System.IO.File.ReadAllBytes(ShippedSettings.FilePath)), copy =>
        {
            System.IO.File.WriteAllBytes(FilePath, copy.Bytes);
            GameSettings settings;
            try
            {
                settings = Load(FilePath);
            }
            catch (InvalidDataException refused)
            {
                Assert.Contains(FilePath, refused.Message);
                // Also covers the Unicode line breaks, which some viewers show as a new line.
                Assert.False(refused.Message.AsSpan().ContainsAny("\r\n\u0085\u2028\u2029"), "more than one line");
                // The path is taken out first, since its random folder name could match a piece of
                // a key by chance.
                var said = refused.Message.Replace(FilePath, "");
                // Slides a window of six characters along each key: 11 pieces for the 16-character
                // key and 4 for the one of 9.
                foreach (var key in new[] { SaveKey, AdAppKey })
                    for (var i = 0; i + 6 <= key.Length; i++) Assert.DoesNotContain(key.Substring(i, 6), said);
                return;
            }
            Assert.Equal(AsTheFileSays(copy.Bytes), (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
        }, count: 600, stream: 1);
    }

    /// <summary>The settings a JSON reader finds in the file, the last of each name counting.</summary>
    private static (string?, string?, string?, bool) AsTheFileSays(byte[] file)
    {
        var text = file.AsMemory();
        // The parser does not accept a byte order mark, so it is cut off first.
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        // Comments and trailing commas are accepted because damage can produce them. If a copy
        // loads as settings but cannot be parsed here, the exception fails the test.
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var members = document.RootElement.EnumerateObject().ToList();
        // An absent name gives a default element of undefined kind, so it ends as null just like a
        // value that is not a string.
        string? Last(string name) => members.LastOrDefault(m => m.Name == name).Value is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;
        var adsFail = members.LastOrDefault(m => m.Name == "SimulatedAdsFail").Value.ValueKind == JsonValueKind.True;
        return (Last("SaveKey"), Last("AdAppKey"), Last("StorePrefix"), adsFail);
    }

    /// <summary>
    /// The file is valid in all these cases, so only the variable can be at fault, and the message
    /// must name it instead of the file. One key is a single character too long, and one prefix
    /// contains a line break that would split the message if it were quoted.
    /// </summary>
    [Theory]
    [InlineData("STEERSHOT_SAVE_KEY", "too-short", "SaveKey")]
    [InlineData("STEERSHOT_AD_APP_KEY", "xyz", "AdAppKey")]
    [InlineData("STEERSHOT_SAVE_KEY", "kZ4u9Qp2Lx7mWc3R0", "SaveKey")]
    [InlineData("STEERSHOT_STORE_PREFIX", "com.steershot\ngame", "StorePrefix")]
    [InlineData("STEERSHOT_ADS_FAIL", "maybe", "SimulatedAdsFail")]
    public void A_bad_override_fails_naming_the_setting_and_the_variable(string variable, string value, string setting)
    {
        environment[variable] = value;
        // The advert switch passes null, so its text is not searched for in the message.
        AssertOneLineNaming(Assert.Throws<InvalidDataException>(() => Load(FileWith())), setting, variable,
            variable == GameSettings.AdsFailVariable ? null : value);
    }
}
