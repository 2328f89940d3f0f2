namespace SteerShot.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("steershot-settings-").FullName;
    private readonly Dictionary<string, string> environment = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string File(string json)
    {
        var path = Path.Combine(folder, GameSettings.FileName);
        System.IO.File.WriteAllText(path, json);
        return path;
    }

    private GameSettings Load(string path) => GameSettings.Load(path, name => environment.GetValueOrDefault(name));

    [Fact]
    public void The_shipped_file_beside_the_executable_holds_the_fixed_defaults()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, GameSettings.FileName);
        Assert.True(System.IO.File.Exists(shipped), "the settings file is not copied beside the executable");

        var settings = Load(shipped);

        Assert.Equal(("kZ4u9Qp2Lx7mWc3R", "8d3f5a1c9", "com.steershot.game", false),
            (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
    }

    [Fact]
    public void A_missing_file_or_member_gives_the_defaults()
    {
        var none = Load(Path.Combine(folder, "absent.json"));
        var partial = Load(File("{ \"StorePrefix\": \"org.example.shooter\" }"));

        Assert.Equal((GameSettings.DefaultSaveKey, GameSettings.DefaultAdAppKey, GameSettings.DefaultStorePrefix, false),
            (none.SaveKey, none.AdAppKey, none.StorePrefix, none.SimulatedAdsFail));
        Assert.Equal(("org.example.shooter", GameSettings.DefaultSaveKey), (partial.StorePrefix, partial.SaveKey));
    }

    [Fact]
    public void Environment_variables_override_the_file()
    {
        var path = File("{ \"SaveKey\": \"AAAAAAAAAAAAAAAA\", \"AdAppKey\": \"000000000\", \"SimulatedAdsFail\": true }");
        environment["STEERSHOT_SAVE_KEY"] = "BBBBBBBBBBBBBBBB";
        environment["STEERSHOT_AD_APP_KEY"] = "abcdef012";
        environment["STEERSHOT_STORE_PREFIX"] = "com.other.game";
        environment["STEERSHOT_ADS_FAIL"] = "false";

        var settings = Load(path);

        Assert.Equal(("BBBBBBBBBBBBBBBB", "abcdef012", "com.other.game", false),
            (settings.SaveKey, settings.AdAppKey, settings.StorePrefix, settings.SimulatedAdsFail));
    }

    [Fact]
    public async Task Settings_a_test_chooses_hold_for_its_own_flow_and_the_tasks_it_starts()
    {
        var mine = Load(File("{ \"StorePrefix\": \"org.example.mine\" }"));
        GameSettings.Current = mine;

        var seenInTask = await Task.Run(() =>
        {
            var seen = GameSettings.Current;
            GameSettings.Current = Load(Path.Combine(folder, "absent.json"));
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
        environment["STEERSHOT_ADS_FAIL"] = text;
        Assert.Equal(expected, Load(Path.Combine(folder, "absent.json")).SimulatedAdsFail);
    }

    [Theory]
    [InlineData("{ \"SaveKey\": \"short\" }", "SaveKey", "short")]
    [InlineData("{ \"SaveKey\": \"kZ4u9Qp2Lx7mWc3é\" }", "SaveKey", "kZ4u9Qp2Lx7mWc3")]
    [InlineData("{ \"SaveKey\": null }", "SaveKey", null)]
    [InlineData("{ \"AdAppKey\": \"8D3F5A1C9\" }", "AdAppKey", "8D3F5A1C9")]
    [InlineData("{ \"AdAppKey\": \"8d3f5a1c\" }", "AdAppKey", "8d3f5a1c")]
    [InlineData("{ \"AdAppKey\": 123456789 }", "AdAppKey", "123456789")]
    [InlineData("{ \"SimulatedAdsFail\": \"yes\" }", "SimulatedAdsFail", null)]
    [InlineData("{ \"StorePrefix\": \"com steershot\" }", "StorePrefix", "com steershot")]
    [InlineData("{ \"StorePrefix\": \"com/steershot\" }", "StorePrefix", "com/steershot")]
    [InlineData("{ \"StorePrefix\": \"\" }", "StorePrefix", null)]
    [InlineData("{ \"SaveKy\": \"kZ4u9Qp2Lx7mWc3R\" }", "SaveKy", "kZ4u9Qp2Lx7mWc3R")]
    [InlineData("{ \"SaveKey\": ", "not valid JSON", null)]
    // The parser's own message would quote the "k" it stopped at.
    [InlineData("{ \"SaveKey\": kZ4u9Qp2Lx7mWc3R }", "not valid JSON (line 1, byte 14)", "'k'")]
    [InlineData("[ \"kZ4u9Qp2Lx7mWc3R\" ]", "one JSON object", "kZ4u9Qp2Lx7mWc3R")]
    [InlineData("", "is empty", null)]
    [InlineData(" \r\n\t", "is empty", null)]
    public void A_bad_file_fails_naming_the_setting_and_the_file_but_never_its_value(string json, string named, string? value)
    {
        var path = File(json);
        var error = Assert.Throws<InvalidDataException>(() => Load(path));
        Assert.Contains(named, error.Message);
        Assert.Contains(path, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        if (value is not null) Assert.DoesNotContain(value, error.Message);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_as_without()
    {
        var path = Path.Combine(folder, GameSettings.FileName);
        System.IO.File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"StorePrefix\": \"org.example.shooter\" }"u8]);
        Assert.Equal("org.example.shooter", Load(path).StorePrefix);
    }

    [Fact]
    public void The_installed_file_must_be_there_and_readable()
    {
        var missing = Path.Combine(folder, "absent.json");
        var folderInItsPlace = Directory.CreateDirectory(Path.Combine(folder, "a-folder.json")).FullName;

        var gone = Assert.Throws<InvalidDataException>(() => GameSettings.LoadInstalled(missing, _ => null));
        var unreadable = Assert.Throws<InvalidDataException>(() => GameSettings.LoadInstalled(folderInItsPlace, _ => null));

        Assert.StartsWith($"Settings file {missing} is missing", gone.Message);
        Assert.StartsWith($"Settings file {folderInItsPlace} cannot be read", unreadable.Message);
        Assert.Equal("org.example.shooter", GameSettings.LoadInstalled(File("{ \"StorePrefix\": \"org.example.shooter\" }"), _ => null).StorePrefix);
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
        var error = Assert.Throws<InvalidDataException>(() => Load(Path.Combine(folder, "absent.json")));
        Assert.Contains(setting, error.Message);
        Assert.Contains(variable, error.Message);
        if (variable != GameSettings.AdsFailVariable) Assert.DoesNotContain(value, error.Message);
    }
}
