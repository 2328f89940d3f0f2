/*
 * Checks which folder a HeadlessHost keeps its data in and which options reach its runtime. Each
 * test starts a host on the one scene in Empty, which builds nothing, and then reads Paths or
 * Runtime. The two folder tests also write a probe through Touch and look at the disk once the
 * using block has disposed the host, because deleting or keeping the folder only shows after
 * disposal.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Tests.Headless;

/// <summary>Whose folder a headless host writes to, and that the settings a test gives reach its runtime.</summary>
public class HeadlessHostTests
{
    private static readonly ISceneBuilder[] Empty = [new SceneBuilder("empty", _ => { })];

    private static void Touch(HeadlessHost host)
    {
        Directory.CreateDirectory(host.Paths.DataFolder);
        File.WriteAllText(Path.Combine(host.Paths.DataFolder, "probe"), "x");
    }

    [Fact]
    public void A_host_left_to_choose_keeps_each_game_in_a_temporary_folder_of_its_own_and_deletes_it()
    {
        // Declared outside the using block so the paths can still be checked after both hosts are
        // disposed.
        string first, second;
        using (var a = new HeadlessHost(Empty).Start())
        using (var b = new HeadlessHost(Empty, HeadlessHost.Defaults with { RandomSeed = 3 }).Start())
        {
            // The probe makes the folder exist with a file in it, so the deletion checks below
            // cannot pass merely because nothing was ever created.
            Touch(a);
            Touch(b);
            first = a.Paths.DataFolder;
            second = b.Paths.DataFolder;
            Assert.NotEqual(first, second);
            Assert.StartsWith(Path.GetTempPath(), first);
            Assert.StartsWith(Path.GetTempPath(), second);
        }
        Assert.False(Directory.Exists(first));
        Assert.False(Directory.Exists(second));
    }

    [Fact]
    public void A_folder_the_test_gives_is_used_as_it_is_and_kept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-given-" + Guid.NewGuid().ToString("N"));
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        try
        {
            using (var host = new HeadlessHost(Empty, HeadlessHost.Defaults with { Paths = paths }).Start())
            {
                // Same, not Equal: the host has to hand back the very instance it was given.
                Assert.Same(paths, host.Paths);
                Touch(host);
            }
            Assert.True(File.Exists(Path.Combine(paths.DataFolder, "probe")));
        }
        finally
        {
            // The host leaves a given folder behind, so the test removes it. The check keeps a
            // failure before Touch from being hidden by an error about a missing folder.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_other_setting_reaches_the_runtime_when_the_host_chooses_the_folder()
    {
        var lines = new List<string>();
        var given = HeadlessHost.Defaults with { ScreenWidth = 300, ScreenHeight = 200, Platform = "OSXPlayer", WritesInBackground = true, LogSink = lines.Add };
        using var host = new HeadlessHost(Empty, given).Start();

        // The given options leave Paths to the host, so the chosen paths are copied into the
        // expected value and the comparison then covers the remaining settings.
        Assert.Equal(given with { Paths = host.Paths }, host.Runtime.Options);
        Assert.Equal((300, 200), (host.Runtime.Screen.Width, host.Runtime.Screen.Height));
        host.Runtime.Log.Info("heard");
        Assert.Contains(lines, line => line.Contains("heard", StringComparison.Ordinal));
    }
}
