/*
 * Checks that PreferenceStore saves what it can from a preferences file, keeps a damaged file
 * aside and writes through the durable replace. The tests put bytes at FilePath, open a store, and
 * then look at its values, its log lines and the folder. Opening a second store on the same folder
 * stands for the next start, which must find the same values. For randomly damaged files,
 * AsTheFileSays reads the bytes separately and supplies the expected answer.
 */
using System.Text;
using System.Text.Json;
using SteerShot.Engine.Files;
using SteerShot.Engine.Services;
using SteerShot.Engine.Tests.Files;

namespace SteerShot.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string Good = "{\"SoundState\":0,\"MusicState\":1,\"isFirst\":0}";

    /// <summary>
    /// A folder of its own per test instance, so counts of files set aside cannot be upset by
    /// another test.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, PreferenceStore.FileName);

    /// <summary>
    /// Writes stay out of the background because the tests look at the folder right after a call.
    /// The queue and the store share one list of lines, so an empty list means neither complained.
    /// </summary>
    private PreferenceStore Open(List<string> lines, DurableFileWriter? disk = null) =>
        new(folder, new FileWriteQueue(disk ?? DurableFileWriter.Disk, background: false, lines.Add), lines.Add);

    /// <summary>
    /// Returns folders as well as files, since a folder found at the preferences path is set aside
    /// too.
    /// </summary>
    private string[] Aside() => Directory.GetFileSystemEntries(folder, PreferenceStore.FileName + ".unreadable-*");

    /// <summary>
    /// Nothing means the file read whole and stays as it is. Copy means some values were saved: the
    /// old file is kept aside and a new one takes its place. Moved means no object could be read,
    /// so the path is left empty.
    /// </summary>
    public enum Kept { Nothing, Copy, Moved }

    /// <summary>
    /// What sits at the path (none: a folder), the values read from it, the words each complaint
    /// about a member holds, and how the file as it was is kept.
    /// </summary>
    public static TheoryData<string, string?, string, string[], Kept> Files => new()
    {
        { "good", Good, "SoundState=0 MusicState=1 isFirst=0", [], Kept.Nothing },
        { "good behind a byte-order mark", "\uFEFF" + Good, "SoundState=0 MusicState=1 isFirst=0", [], Kept.Nothing },
        { "good with other keys and spacing", "{ \"Other\" : -7,\n \"MusicState\": 0 }\n", "MusicState=0 Other=-7", [], Kept.Nothing },
        { "one string among good values", "{\"SoundState\":0,\"MusicState\":\"off\",\"isFirst\":0}", "SoundState=0 isFirst=0", ["\"MusicState\" in preferences.json is text"], Kept.Copy },
        { "a number out of range", "{\"SoundState\":2147483648,\"MusicState\":0,\"isFirst\":-2147483648}", "MusicState=0 isFirst=-2147483648", ["\"SoundState\" in preferences.json is a number out of range"], Kept.Copy },
        { "a fraction", "{\"SoundState\":1.5,\"MusicState\":0,\"isFirst\":0}", "MusicState=0 isFirst=0", ["\"SoundState\" in preferences.json is a number with a fraction"], Kept.Copy },
        { "an exponent", "{\"SoundState\":1e2,\"MusicState\":0}", "MusicState=0", ["\"SoundState\" in preferences.json is a number with a fraction or an exponent"], Kept.Copy },
        { "a nested object", "{\"SoundState\":{\"on\":1},\"MusicState\":0,\"isFirst\":0}", "MusicState=0 isFirst=0", ["\"SoundState\" in preferences.json is an object"], Kept.Copy },
        { "null, a list and true", "{\"isFirst\":null,\"SoundState\":[1],\"MusicState\":true,\"Other\":3}", "Other=3", ["\"isFirst\" in preferences.json is null", "\"SoundState\" in preferences.json is a list", "\"MusicState\" in preferences.json is true or false"], Kept.Copy },
        { "a huge key and value", "{\"" + new string('k', 5000) + "\":\"" + new string('v', 5000) + "\",\"MusicState\":0}", "MusicState=0", ["\"" + new string('k', 40) + "…\" in"], Kept.Copy },
        { "a name that is half a character", "{\"\\uD800\":1,\"MusicState\":0}", "MusicState=0", ["Preference 1 in preferences.json has a name that is not valid text"], Kept.Copy },
        { "trailing garbage", Good + "}garbage", "SoundState=0 MusicState=1 isFirst=0", ["Text after the preferences object"], Kept.Copy },
        { "a second object after it", Good + "{\"SoundState\":1}", "SoundState=0 MusicState=1 isFirst=0", ["Text after the preferences object"], Kept.Copy },
        { "truncated", "{\"SoundState\":0,\"isFi", "", [], Kept.Moved },
        { "garbage", "\u0001\u0002 not json at all", "", [], Kept.Moved },
        { "a list, not an object", "[1,2]", "", [], Kept.Moved },
        { "empty", "", "", [], Kept.Moved },
        { "a folder in its place", null, "", [], Kept.Moved },
    };

    /// <summary>
    /// The number rows sit on the limits of an int: 2147483648 is one too many and is dropped,
    /// while -2147483648 just fits and is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Every_value_that_reads_is_kept_and_the_file_as_it_was_is_kept_aside(string why, string? content, string kept, string[] complaints, Kept aside)
    {
        byte[]? original = null;
        if (content is null)
        {
            // The file inside shows later that the folder was moved with its content, not replaced
            // by an empty one.
            Directory.CreateDirectory(FilePath);
            File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "kept");
        }
        else
        {
            // Raw bytes are kept for comparison, so a byte-order mark or odd spacing must survive
            // in the copy too.
            original = Encoding.UTF8.GetBytes(content);
            File.WriteAllBytes(FilePath, original);
        }

        var store = Open(log);

        Assert.True(kept == Values(store, kept), $"{why}: read {Values(store, kept)}");
        // The line saying where the file went names the folder; the lines left over are complaints
        // about the content, expected in the order of the table.
        var memberLines = log.Where(l => !l.Contains(folder)).ToList();
        Assert.Equal(complaints.Length, memberLines.Count);
        for (var i = 0; i < complaints.Length; i++)
        {
            Assert.Contains(complaints[i], memberLines[i]);
            // The name of 5000 characters is quoted by its first 40 only, and the value of 5000
            // not at all, so a damaged file cannot flood the log.
            Assert.True(memberLines[i].Length <= 120, $"{why}: a long line: {memberLines[i].Length} characters");
        }
        var keptAt = Aside();
        if (aside == Kept.Nothing)
        {
            Assert.Empty(keptAt);
            Assert.Empty(log);
            Assert.Equal(original, File.ReadAllBytes(FilePath)); // a file that reads whole is not rewritten
        }
        else
        {
            var copy = Assert.Single(keptAt);
            var line = Assert.Single(log, l => l.Contains(folder));
            Assert.Contains(FilePath, line);
            Assert.Contains(copy, line);
            if (original is null) Assert.Equal("kept", File.ReadAllText(Path.Combine(copy, "inside.txt")));
            else Assert.Equal(original, File.ReadAllBytes(copy));
            // What was kept is already written back; nothing is written in place of what was not.
            Assert.Equal(aside == Kept.Copy, File.Exists(FilePath));
            // Matters for the folder row: nothing may be left at the path that would block a later
            // write.
            Assert.False(Directory.Exists(FilePath));
        }

        // The second start must be silent and add no further copy. That holds after a move as
        // well, where it finds no file at all.
        var restartLog = new List<string>();
        var again = Open(restartLog);
        Assert.Equal(kept, Values(again, kept));
        Assert.Empty(restartLog);
        Assert.Equal(keptAt, Aside());
    }

    /// <summary>
    /// Gives Values its fixed order, which the expected strings in the table must follow.
    /// </summary>
    private static readonly string[] GameKeys = ["SoundState", "MusicState", "isFirst"];

    /// <summary>The game's keys and any other the expectation names, those present, as "key=value ...".</summary>
    private static string Values(PreferenceStore store, string expected)
    {
        // For "MusicState=0 Other=-7" this leaves just Other, which is listed after the game's
        // keys; further names would be sorted.
        var others = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')[0]).Except(GameKeys).Order();
        return string.Join(' ', GameKeys.Concat(others).Where(store.HasKey).Select(k => $"{k}={store.GetInt(k)}"));
    }

    [Fact]
    public void A_damaged_file_costs_only_the_values_it_no_longer_holds_and_is_kept_aside_whole()
    {
        // The callback runs once for a damaged copy of the good file, and its checks depend on
        // what that copy still says.
        DamagedFiles.Check(DamagedFiles.Json(Encoding.UTF8.GetBytes(Good)), copy =>
        {
            // The copies share one folder, so the preferences and any file set aside for the copy
            // before must go, or the counts below would be wrong.
            foreach (var entry in Directory.GetFileSystemEntries(folder)) File.Delete(entry);
            File.WriteAllBytes(FilePath, copy.Bytes);
            var lines = new List<string>();

            var store = Open(lines);

            var (whole, held) = AsTheFileSays(copy.Bytes);
            foreach (var key in new[] { "SoundState", "MusicState" })
            {
                var value = store.GetInt(key, -99);
                // Losing a value is allowed at this point, inventing one is not: -99 stands for
                // missing, and anything else must be in the file under that name.
                Assert.True(value == -99 || held.Contains((key, value)), $"{key} is {value}, which the file does not hold");
            }
            if (whole is not null)
            {
                // Damage can leave a valid file, for instance when one digit turns into another.
                // The store must then take it as it is, without a complaint, a copy or a rewrite.
                Assert.All(whole, member => Assert.Equal(member.Value, store.GetInt(member.Key, -99)));
                Assert.Empty(lines);
                Assert.Empty(Aside());
                Assert.Equal(copy.Bytes, File.ReadAllBytes(FilePath));
            }
            else
            {
                // Covers both ways of keeping: copied or moved, exactly one entry holds the
                // damaged bytes unchanged.
                Assert.Equal(copy.Bytes, File.ReadAllBytes(Assert.Single(Aside())));
                Assert.NotEmpty(lines);
            }

            // The next start finds what this one kept, without a word.
            var nextLines = new List<string>();
            var next = Open(nextLines);
            Assert.Empty(nextLines);
            foreach (var key in GameKeys) Assert.Equal(store.GetInt(key, -99), next.GetInt(key, -99));
            // Counted again after the second start, which must not have set anything more aside.
            Assert.Equal(whole is null ? 1 : 0, Aside().Length);
        }, count: 400, stream: 21);
    }

    /// <summary>
    /// What a JSON reader finds in the file: every whole number it holds under a name as far as
    /// it reads, and, when it is one object of whole numbers only, those members (the last of a
    /// name counting).
    /// </summary>
    private static (Dictionary<string, int>? Whole, HashSet<(string, int)> Held) AsTheFileSays(byte[] file)
    {
        var text = file.AsSpan();
        // The JSON readers used here reject a byte-order mark, so it is cut off first.
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        var held = new HashSet<(string, int)>();
        // Reading on after the first object finds values in text that follows it, and the high
        // depth limit keeps deep nesting from ending the read early.
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { AllowMultipleValues = true, MaxDepth = 100_000 });
        try
        {
            string? name = null;
            while (reader.Read())
            {
                // Depth 1 means directly inside the outermost object, so in {"a":{"b":1}} the
                // number under b is not collected.
                if (reader.CurrentDepth == 1 && reader.TokenType == JsonTokenType.PropertyName) name = NameOrNone(ref reader);
                else if (reader.CurrentDepth == 1 && reader.TokenType == JsonTokenType.Number && name is not null && reader.TryGetInt32(out var value)) held.Add((name, value));
            }
        }
        catch (JsonException)
        {
            // The rest of the file does not read.
        }
        // This second pass is strict: text after the object, or a name that is not valid text,
        // throws and gives no whole result, while the values held from the first pass are still
        // returned.
        try
        {
            using var document = JsonDocument.Parse(text.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object) return (null, held);
            var whole = new Dictionary<string, int>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A single member that is not an int makes the whole answer null, because the
                // store must then set the file aside.
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var value)) return (null, held);
                // Assigning instead of adding lets a repeated name end with its last value, while
                // the set above holds both.
                whole[member.Name] = value;
            }
            return (whole, held);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return (null, held);
        }
    }

    private static string? NameOrNone(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    [Fact]
    public void A_value_set_after_a_partly_read_file_joins_the_kept_ones_and_no_second_copy_is_made()
    {
        File.WriteAllText(FilePath, "{\"SoundState\":\"on\",\"isFirst\":0}");
        var store = Open(log);

        // Opening has already set the file aside and kept isFirst. Setting the lost key again must
        // add to those values, and the rewrite must not count as damage.
        store.SetInt("SoundState", 1);
        store.SetInt("MusicState", 0);

        var again = Open(new List<string>());
        Assert.Equal((1, 0, true), (again.GetInt("SoundState", -1), again.GetInt("MusicState", -1), again.HasKey("isFirst")));
        Assert.Single(Aside());
    }

    [Fact]
    public void Preferences_go_through_the_durable_replace()
    {
        var disk = new WatchedDisk();
        var store = Open(log, disk);

        store.SetInt("MusicState", 0);

        // The folder starts empty, so these steps come from SetInt alone: one full replace, in
        // order and with no step repeated.
        Assert.Equal(WatchedDisk.AllSteps, disk.Steps.Select(s => s.Step));
        // The temporary file must be gone once the replace is done, leaving only the preferences.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(folder));
    }
}
