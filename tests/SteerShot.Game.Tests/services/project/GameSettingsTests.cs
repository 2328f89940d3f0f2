namespace SteerShot.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private const string SaveKey = "kZ4u9Qp2Lx7mWc3R";
    private const string AdAppKey = "8d3f5a1c9";

    private readonly string folder = Directory.CreateTempSubdirectory("steershot-settings-").FullName;
    private readonly Dictionary<string, string> environment = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, GameSettings.FileName);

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
            all.RemoveAll(m => m.Name == member.Name);
            all.Add(member);
        }
        return File("{ " + string.Join(", ", all.Where(m => m.Json is not null).Select(m => $"\"{m.Name}\": {m.Json}")) + " }");
    }

    private GameSettings Load(string path) => GameSettings.Load(path, name => environment.GetValueOrDefault(name));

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
        if (members is not null)
        {
            var kept = members.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            File("{ " + string.Join(", ", Good.Values.Where(g => kept.Contains(g.Member)).Select(g => $"\"{g.Member}\": {g.Json}")) + " }");
        }
        foreach (var variable in variables) environment[variable] = Good[variable].Json.Trim('"');

        var error = Assert.Throws<InvalidDataException>(() => Load(path));

        AssertOneLineNaming(error, "Setting " + missing, path, SaveKey);
        Assert.Contains(Good.Single(g => g.Value.Member == missing).Key, error.Message);
        Assert.True(error.Message.Contains("which is missing") == (members is null), $"{why}: {error.Message}");
    }

    [Fact]
    public void The_variables_alone_serve_without_a_file_and_the_ads_fail_switch_is_off_unless_set()
    {
        environment["STEERSHOT_SAVE_KEY"] = "BBBBBBBBBBBBBBBB";
        environment["STEERSHOT_AD_APP_KEY"] = "abcdef012";
        environment["STEERSHOT_STORE_PREFIX"] = "com.other.game";

        var settings = Load(FilePath);

        Assert.Equal(("BBBBBBBBBBBBBBBB", "abcdef012", "com.other.game", false),
            (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
    }

    [Fact]
    public void Environment_variables_override_the_file_and_fill_in_what_it_lacks()
    {
        var path = File("{ \"SaveKey\": \"AAAAAAAAAAAAAAAA\", \"AdAppKey\": \"000000000\", \"SimulatedAdsFail\": true }");
        environment["STEERSHOT_SAVE_KEY"] = "BBBBBBBBBBBBBBBB";
        environment["STEERSHOT_STORE_PREFIX"] = "com.other.game";
        environment["STEERSHOT_ADS_FAIL"] = "false";

        var settings = Load(path);

        Assert.Equal(("BBBBBBBBBBBBBBBB", "000000000", "com.other.game", false),
            (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("", false)] // set but empty: as if unset
    public void The_ads_fail_switch_reads_common_spellings(string text, bool expected)
    {
        environment["STEERSHOT_ADS_FAIL"] = text;
        Assert.Equal(expected, Load(FileWith()).SimulatedAdsFail);
    }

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
    [InlineData("SaveKy", "\"kZ4u9Qp2Lx7mWc3R\"", "kZ4u9Qp2Lx7mWc3R")]
    public void A_bad_member_fails_naming_the_setting_and_the_file_but_never_its_value(string member, string json, string? value)
    {
        var path = FileWith((member, json));
        AssertOneLineNaming(Assert.Throws<InvalidDataException>(() => Load(path)), member, path, value);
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
        Directory.CreateDirectory(FilePath);
        Assert.StartsWith($"Settings file {FilePath} cannot be read", Assert.Throws<InvalidDataException>(() => Load(FilePath)).Message);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_as_without()
    {
        System.IO.File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. System.IO.File.ReadAllBytes(FileWith(("StorePrefix", "\"org.example.shooter\"")))]);
        Assert.Equal("org.example.shooter", Load(FilePath).StorePrefix);
    }

    [Theory]
    [InlineData("STEERSHOT_SAVE_KEY", "too-short", "SaveKey")]
    [InlineData("STEERSHOT_AD_APP_KEY", "xyz", "AdAppKey")]
    [InlineData("STEERSHOT_SAVE_KEY", "kZ4u9Qp2Lx7mWc3R0", "SaveKey")]
    [InlineData("STEERSHOT_STORE_PREFIX", "com.steershot\ngame", "StorePrefix")]
    [InlineData("STEERSHOT_ADS_FAIL", "maybe", "SimulatedAdsFail")]
    public void A_bad_override_fails_naming_the_setting_and_the_variable(string variable, string value, string setting)
    {
        environment[variable] = value;
        AssertOneLineNaming(Assert.Throws<InvalidDataException>(() => Load(FileWith())), setting, variable,
            variable == GameSettings.AdsFailVariable ? null : value);
    }
}
