/*
 * Checks that PreferenceStore tells a key that merely appears in the file from one that holds a
 * usable whole number. The theory writes a file, opens a store on it and asks about the same key
 * through HasAnyValue, HasKey and GetInt.
 */
using SteerShot.Engine.Files;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Tests.Services;

/// <summary>A key whose presence is the setting: present whatever its value, while its value falls back.</summary>
public sealed class PreferencePresenceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public PreferencePresenceTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private PreferenceStore Open(string content)
    {
        // The file must be in place before the store is made, since the tests query the store
        // without any further load.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), content);
        return new(folder, new FileWriteQueue(DurableFileWriter.Disk, background: false, log.Add), log.Add);
    }

    [Theory]
    [InlineData("{\"mark\":0}", true, true, 0)]
    [InlineData("{\"mark\":true}", true, false, -1)]
    [InlineData("{\"mark\":\"yes\"}", true, false, -1)]
    [InlineData("{\"mark\":null}", true, false, -1)]
    [InlineData("{\"mark\":{\"a\":1}}", true, false, -1)]
    [InlineData("{\"other\":true}", false, false, -1)]
    [InlineData("not json", false, false, -1)]
    public void Any_value_the_file_gives_a_key_counts_as_present_while_only_a_whole_number_is_its_value(string content, bool present, bool whole, int value)
    {
        // For "mark": true the key is present, but HasKey is false and GetInt returns the -1
        // passed as fallback. Text that is not JSON yields no keys at all.
        var store = Open(content);

        Assert.Equal(present, store.HasAnyValue("mark"));
        Assert.Equal(whole, store.HasKey("mark"));
        Assert.Equal(value, store.GetInt("mark", -1));
        Assert.False(store.HasAnyValue("never"));
    }
}
