using System.Text.Json;
using SteerShot.Engine.Files;

namespace SteerShot.Engine.Services;

/// <summary>
/// Integer preferences, written through to a small JSON file at every change so that a value
/// set just before the application ends is there at the next launch. A value in the file that
/// is not a whole number in range costs only itself: every other value is kept, the file as it
/// was is kept aside, and the kept values are written back at once so the next launch reads the
/// same without complaint.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    // Keys come from a file anyone can edit: a log line names at most this much of one.
    private const int KeyShown = 40;

    private readonly Dictionary<string, int> values = new();

    // Keys the file named with a value that is not a whole number: their value falls back to the
    // default, but the key itself was there.
    private readonly HashSet<string> unreadableKeys = new();
    private readonly FileWriteQueue files;
    private readonly Action<string> log;

    // The file at the path could not be read (whole, or in part) and is not kept aside yet:
    // writing would destroy it, so every write first tries to set it aside again.
    private bool unreadableFileInPlace;
    private bool partlyRead;

    internal PreferenceStore(string folder, FileWriteQueue files, Action<string> log)
    {
        this.files = files;
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// True when <paramref name="key"/> has a value of any kind: a whole number, or a value of
    /// another kind that the file gave it at the start, which <see cref="GetInt"/> answers with
    /// the default. For a key whose mere presence is the setting.
    /// </summary>
    public bool HasAnyValue(string key) => values.ContainsKey(key) || unreadableKeys.Contains(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Write();
    }

    private void Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;
        bool lostSome;
        try
        {
            lostSome = ReadMembers(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            // Nothing was read, so nothing is lost by moving it (a folder cannot be copied anyway).
            values.Clear();
            unreadableFileInPlace = true;
            var movedTo = SetAside(out var failure);
            log(movedTo is not null
                ? $"Preferences file {FilePath} could not be read ({UnreadableFile.Reason(e)}); moved it to {movedTo} and started from the defaults"
                : $"Preferences file {FilePath} could not be read ({UnreadableFile.Reason(e)}) nor moved aside ({failure}); starting from the defaults without writing over it");
            return;
        }
        if (!lostSome) return;
        // Copied, not moved: until the kept values replace it, the file stays where the next
        // launch looks, so a crash in between loses nothing.
        unreadableFileInPlace = partlyRead = true;
        var copy = SetAside(out var copyFailure);
        if (copy is null)
        {
            log($"Preferences file {FilePath} could not be copied aside ({copyFailure}); its readable values are used but not written over it");
            return;
        }
        log($"Kept the readable preferences of {FilePath}; the file as it was is at {copy}");
        Write();
    }

    /// <summary>Fills the values from the file's one object; true when anything in it was not kept.</summary>
    private bool ReadMembers(ReadOnlySpan<byte> text)
    {
        // Read as the bytes they are, not decoded to text first: decoding would quietly turn
        // bytes that are not UTF-8 in a name into another name, and the file as it was be lost.
        // A byte-order mark, as a text editor may leave one, is passed over.
        if (text.StartsWith(Utf8Mark)) text = text[Utf8Mark.Length..];
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { AllowMultipleValues = true });
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"it holds {Kind(document.RootElement)}, not one object");
        var lostSome = false;
        var number = 0;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            number++;
            if (NameOf(member) is not { } name)
            {
                lostSome = true;
                log($"Preference {number} in {FileName} has a name that is not valid text; it is dropped");
                continue;
            }
            if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var value))
            {
                values[name] = value;
                continue;
            }
            lostSome = true;
            unreadableKeys.Add(name);
            log($"Preference \"{Shown(name)}\" in {FileName} is {Kind(member.Value)}; its default is used");
        }
        if (FollowedByMore(ref reader))
        {
            lostSome = true;
            log($"Text after the preferences object in {FileName} was ignored");
        }
        return lostSome;
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The member's name; none when it is not UTF-8 or holds a \u escape of half a character.</summary>
    private static string? NameOf(JsonProperty member)
    {
        try { return member.Name; }
        catch (InvalidOperationException) { return null; }
    }

    private static bool FollowedByMore(ref Utf8JsonReader reader)
    {
        try { return reader.Read(); }
        catch (JsonException) { return true; }
    }

    private static string Kind(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') >= 0
            ? "a number with a fraction or an exponent"
            : "a number out of range",
        JsonValueKind.String => "text",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    // A control character or a line break in a name would break the log's line.
    private static string Shown(string key)
    {
        var shown = key.Length <= KeyShown ? key : key[..KeyShown] + "…";
        return string.Create(shown.Length, shown, static (span, text) =>
        {
            for (var i = 0; i < text.Length; i++) span[i] = char.IsControl(text[i]) || text[i] is '\u2028' or '\u2029' ? '?' : text[i];
        });
    }

    private string? SetAside(out string failure)
    {
        var keptAt = partlyRead ? UnreadableFile.CopyAside(FilePath, out failure) : UnreadableFile.MoveAside(FilePath, out failure);
        if (keptAt is not null) unreadableFileInPlace = false;
        return keptAt;
    }

    private void Write()
    {
        if (unreadableFileInPlace && SetAside(out var failure) is null)
        {
            log($"Preferences not written: the unreadable file {FilePath} still cannot be set aside ({failure})");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed(e);
            return;
        }
        files.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(values), WriteFailed);
    }

    // Preferences are a convenience: a read-only disk must not stop the game.
    private void WriteFailed(Exception e) => log($"Could not write preferences to {FilePath}: {e.Message}");
}
