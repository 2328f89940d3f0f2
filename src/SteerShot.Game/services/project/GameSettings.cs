using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

/// <summary>
/// The game's own settings, read once from <see cref="FileName"/> beside the executable, each
/// overridable by an environment variable. The code holds no value of its own for a setting the
/// game needs: the save key in particular must stay the one earlier saves were written with, and
/// a built-in fallback would quietly start a new player over them when the file lost it.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "steershot.settings.json";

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
        get => Chosen.Value ?? LazyInitializer.EnsureInitialized(ref installed, static () => Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable));
        set => Chosen.Value = value;
    }

    /// <summary>
    /// Reads and checks the run's settings before the game starts (failing with a message that
    /// names the setting and never quotes a key), and gives back the keys, which no log may show.
    /// </summary>
    public static IEnumerable<string> CheckInstalled() => [Current.SaveKey, Current.AdAppKey];

    /// <summary>
    /// Reads <paramref name="path"/>, when it is there, then lets <paramref name="environment"/>
    /// override each setting. Every setting but <see cref="SimulatedAdsFail"/> (off unless set)
    /// must come from one of the two. A setting in neither, an unreadable, empty or malformed
    /// file, an unknown member or an invalid value fails with a one-line message naming the
    /// setting and where it came from, and never the value of a key.
    /// </summary>
    public static GameSettings Load(string path, Func<string, string?> environment)
    {
        string? saveKey = null, adAppKey = null, storePrefix = null;
        var adsFail = false;
        string saveKeyFrom = path, adAppKeyFrom = path, storePrefixFrom = path, adsFailFrom = path;

        var fileThere = File.Exists(path) || Directory.Exists(path);
        if (fileThere) ReadFile(path, ref saveKey, ref adAppKey, ref storePrefix, ref adsFail);

        saveKey = FromEnvironment(environment, SaveKeyVariable, ref saveKeyFrom) ?? saveKey ?? throw Missing(nameof(SaveKey), path, fileThere, SaveKeyVariable);
        adAppKey = FromEnvironment(environment, AdAppKeyVariable, ref adAppKeyFrom) ?? adAppKey ?? throw Missing(nameof(AdAppKey), path, fileThere, AdAppKeyVariable);
        storePrefix = FromEnvironment(environment, StorePrefixVariable, ref storePrefixFrom) ?? storePrefix ?? throw Missing(nameof(StorePrefix), path, fileThere, StorePrefixVariable);
        if (FromEnvironment(environment, AdsFailVariable, ref adsFailFrom) is { } adsFailText) adsFail = ParseBool(adsFailText, nameof(SimulatedAdsFail), adsFailFrom);

        if (saveKey.Length != 16 || !saveKey.All(char.IsAscii))
            throw Invalid(nameof(SaveKey), saveKeyFrom, "must be exactly 16 ASCII characters");
        if (adAppKey.Length != 9 || !adAppKey.All(char.IsAsciiHexDigitLower))
            throw Invalid(nameof(AdAppKey), adAppKeyFrom, "must be exactly 9 lowercase hexadecimal digits");
        if (storePrefix.Length == 0 || !storePrefix.All(IsProductIdCharacter))
            throw Invalid(nameof(StorePrefix), storePrefixFrom, "must be a product prefix of letters, digits, '.', '_' and '-', such as \"com.steershot.game\"");

        return new GameSettings(saveKey, adAppKey, storePrefix, adsFail, path);
    }

    private static void ReadFile(string path, ref string? saveKey, ref string? adAppKey, ref string? storePrefix, ref bool adsFail)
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
        if (FirstBadByte(text.Span) is { } bad) throw new InvalidDataException($"Settings file {path} is not UTF-8 text ({Where(text.Span, bad)})");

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
            var number = 0;
            foreach (var member in document.RootElement.EnumerateObject())
            {
                number++;
                switch (NameOf(member, number, path))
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
                        // Named by place, not quoted: a key pasted where a name belongs would be in the message.
                        throw new InvalidDataException($"Settings file {path} has an unknown setting, its member {number}; known: {nameof(SaveKey)}, {nameof(AdAppKey)}, {nameof(StorePrefix)}, {nameof(SimulatedAdsFail)}");
                }
            }
        }
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    private static ReadOnlySpan<byte> JsonBlanks => " \t\r\n"u8;

    private static bool IsProductIdCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';

    /// <summary>Where the first byte that is not part of UTF-8 text sits; none when all of it is.</summary>
    private static int? FirstBadByte(ReadOnlySpan<byte> text)
    {
        var status = Utf8.ToUtf16(text, new char[text.Length], out var read, out _, replaceInvalidSequences: false);
        return status == OperationStatus.Done ? null : read;
    }

    /// <summary>A byte's place as the JSON parser's messages give it.</summary>
    private static string Where(ReadOnlySpan<byte> text, int at)
    {
        var before = text[..at];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        return $"line {before.Count((byte)'\n') + 1}, byte {at - lineStart + 1}";
    }

    // The file is UTF-8 by now, so a name or a text fails to decode only for a \u escape of half
    // a character, which the parser passes.
    private static string NameOf(JsonProperty member, int number, string path)
    {
        try { return member.Name; }
        catch (InvalidOperationException e) { throw new InvalidDataException($"Settings file {path} has a name that is not valid text, its member {number} (an escape of half a character)", e); }
    }

    private static string TextOf(JsonProperty member, string path)
    {
        if (member.Value.ValueKind != JsonValueKind.String) throw Invalid(member.Name, path, "must be a text in quotes");
        try { return member.Value.GetString()!; }
        catch (InvalidOperationException) { throw Invalid(member.Name, path, "is not valid text: it holds an escape of half a character"); }
    }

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

    private static InvalidDataException Missing(string setting, string path, bool fileThere, string variable) =>
        new(fileThere
            ? $"Setting {setting} is in neither the settings file {path} nor the environment variable {variable}"
            : $"Setting {setting} is in neither the settings file {path}, which is missing (put it back or reinstall), nor the environment variable {variable}");

    private static InvalidDataException Invalid(string setting, string from, string rule) =>
        new($"Setting {setting} (from {from}) {rule}");
}
