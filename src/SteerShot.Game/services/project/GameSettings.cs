using System.Text.Json;

/// <summary>
/// The game's own settings, read once from <see cref="FileName"/> beside the executable, each
/// overridable by an environment variable. The defaults are fixed for good: the save key in
/// particular must never change, or save files written by earlier builds could not be read.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "steershot.settings.json";

    public const string DefaultSaveKey = "kZ4u9Qp2Lx7mWc3R";
    public const string DefaultAdAppKey = "8d3f5a1c9";
    public const string DefaultStorePrefix = "com.steershot.game";

    public const string SaveKeyVariable = "STEERSHOT_SAVE_KEY";
    public const string AdAppKeyVariable = "STEERSHOT_AD_APP_KEY";
    public const string StorePrefixVariable = "STEERSHOT_STORE_PREFIX";
    public const string AdsFailVariable = "STEERSHOT_ADS_FAIL";

    private static GameSettings? installed;

    // A test's own settings hold for its own flow of execution, so tests side by side keep theirs.
    private static readonly AsyncLocal<GameSettings?> Chosen = new();

    private GameSettings(string saveKey, string adAppKey, string storePrefix, bool simulatedAdsFail, string source)
    {
        SaveKey = saveKey;
        AdAppKey = adAppKey;
        StorePrefix = storePrefix;
        SimulatedAdsFail = simulatedAdsFail;
        Source = source;
    }

    /// <summary>The save file's key text: 16 ASCII characters.</summary>
    public string SaveKey { get; }

    /// <summary>The advertising service's application key: 9 lowercase hex digits.</summary>
    public string AdAppKey { get; }

    /// <summary>The in-app store's product prefix, before ".littlegem" and the others.</summary>
    public string StorePrefix { get; }

    /// <summary>Makes the simulated advertising service fail every advert, to play through that path.</summary>
    public bool SimulatedAdsFail { get; }

    /// <summary>The settings file these were read from, for messages.</summary>
    public string Source { get; }

    /// <summary>
    /// The run's settings, read from beside the executable on first use; tests may set their own,
    /// for the code they run and the tasks it starts.
    /// </summary>
    public static GameSettings Current
    {
        get => Chosen.Value ?? LazyInitializer.EnsureInitialized(ref installed, static () => LoadInstalled(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable));
        set => Chosen.Value = value;
    }

    /// <summary>
    /// Reads and checks the run's settings before the game starts (failing with a message that
    /// names the setting and never quotes a key), and gives back the keys, which no log may show.
    /// </summary>
    public static IEnumerable<string> CheckInstalled() => [Current.SaveKey, Current.AdAppKey];

    /// <summary>
    /// As <see cref="Load"/>, for the file installed with the game, which must be there: an
    /// install that lost it is damaged, and playing on with the built-in defaults would quietly
    /// start a new player over a save written with a key set in that file.
    /// </summary>
    public static GameSettings LoadInstalled(string path, Func<string, string?> environment)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
            throw new InvalidDataException($"Settings file {path} is missing: it is installed with the game, so put it back or reinstall");
        return Load(path, environment);
    }

    /// <summary>
    /// Reads <paramref name="path"/> (defaults for a missing file or member), then lets
    /// <paramref name="environment"/> override each setting. An unreadable, empty or malformed
    /// file, an unknown member or an invalid value fails with a one-line message naming the
    /// setting and where it came from, and never the value of a key.
    /// </summary>
    public static GameSettings Load(string path, Func<string, string?> environment)
    {
        string saveKey = DefaultSaveKey, adAppKey = DefaultAdAppKey, storePrefix = DefaultStorePrefix;
        var adsFail = false;
        string saveKeyFrom = path, adAppKeyFrom = path, storePrefixFrom = path, adsFailFrom = path;

        if (File.Exists(path) || Directory.Exists(path)) ReadFile(path, ref saveKey, ref adAppKey, ref storePrefix, ref adsFail);

        saveKey = FromEnvironment(environment, SaveKeyVariable, ref saveKeyFrom) ?? saveKey;
        adAppKey = FromEnvironment(environment, AdAppKeyVariable, ref adAppKeyFrom) ?? adAppKey;
        storePrefix = FromEnvironment(environment, StorePrefixVariable, ref storePrefixFrom) ?? storePrefix;
        if (FromEnvironment(environment, AdsFailVariable, ref adsFailFrom) is { } adsFailText) adsFail = ParseBool(adsFailText, nameof(SimulatedAdsFail), adsFailFrom);

        if (saveKey.Length != 16 || !saveKey.All(char.IsAscii))
            throw Invalid(nameof(SaveKey), saveKeyFrom, "must be exactly 16 ASCII characters");
        if (adAppKey.Length != 9 || !adAppKey.All(char.IsAsciiHexDigitLower))
            throw Invalid(nameof(AdAppKey), adAppKeyFrom, "must be exactly 9 lowercase hexadecimal digits");
        if (storePrefix.Length == 0 || !storePrefix.All(IsProductIdCharacter))
            throw Invalid(nameof(StorePrefix), storePrefixFrom, "must be a product prefix of letters, digits, '.', '_' and '-', such as \"com.steershot.game\"");

        return new GameSettings(saveKey, adAppKey, storePrefix, adsFail, path);
    }

    private static void ReadFile(string path, ref string saveKey, ref string adAppKey, ref string storePrefix, ref bool adsFail)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Settings file {path} cannot be read ({e.GetType().Name})", e);
        }
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Mark)) text = text[Utf8Mark.Length..];
        if (text.Span.Trim(JsonBlanks).IsEmpty) throw new InvalidDataException($"Settings file {path} is empty");

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // Only where: the parser's own message quotes the text it stopped at, which may be a key.
            throw new InvalidDataException($"Settings file {path} is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"Settings file {path} must hold one JSON object");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                switch (member.Name)
                {
                    case nameof(SaveKey): saveKey = TextOf(member, path); break;
                    case nameof(AdAppKey): adAppKey = TextOf(member, path); break;
                    case nameof(StorePrefix): storePrefix = TextOf(member, path); break;
                    case nameof(SimulatedAdsFail):
                        adsFail = member.Value.ValueKind switch
                        {
                            JsonValueKind.True => true,
                            JsonValueKind.False => false,
                            _ => throw Invalid(member.Name, path, "must be true or false"),
                        };
                        break;
                    default:
                        throw new InvalidDataException($"Settings file {path} has an unknown setting \"{member.Name}\"; known: {nameof(SaveKey)}, {nameof(AdAppKey)}, {nameof(StorePrefix)}, {nameof(SimulatedAdsFail)}");
                }
            }
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    private static ReadOnlySpan<byte> JsonBlanks => " \t\r\n"u8;

    private static bool IsProductIdCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';

    private static string TextOf(JsonProperty member, string path) =>
        member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : throw Invalid(member.Name, path, "must be a text in quotes");

    /// <summary>The variable's text when it is set and not empty; <paramref name="from"/> then names it.</summary>
    private static string? FromEnvironment(Func<string, string?> environment, string variable, ref string from)
    {
        var text = environment(variable);
        if (string.IsNullOrEmpty(text)) return null;
        from = "environment variable " + variable;
        return text;
    }

    private static bool ParseBool(string text, string setting, string from) => text.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "yes" => true,
        "0" or "false" or "no" => false,
        _ => throw Invalid(setting, from, $"must be true or false, not \"{text}\""),
    };

    private static InvalidDataException Invalid(string setting, string from, string rule) =>
        new($"Setting {setting} (from {from}) {rule}");
}
