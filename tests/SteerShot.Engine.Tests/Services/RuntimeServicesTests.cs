/*
 * Tests services that game code reaches through static facades, such as Preferences, GameRandom,
 * Time and DevLog, while a host is running. Each test starts a host, calls the facades, and
 * disposes the host at the end. Time moves on when a test calls Step, so the frame lengths are
 * exact and the expected values can be worked out by hand.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Tests.Services;

public class RuntimeServicesTests
{
    [Fact]
    public void Preferences_survive_a_restart_of_the_host()
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-prefs-" + Guid.NewGuid().ToString("N"));
        // Both hosts get these same paths, inside a folder with a unique name, so the first one
        // finds no stored preferences and the second finds what the first left.
        var paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config"));
        try
        {
            var scenes = new ISceneBuilder[] { new SceneBuilder("empty", _ => { }) };
            using (var host = new HeadlessHost(scenes, HeadlessHost.Defaults with { Paths = paths }).Start())
            {
                Assert.False(Preferences.HasKey("isFirst"));
                // With no stored value the given fallback comes back. Below, the stored 0 must win
                // over the same fallback of 1, which proves that it was really read.
                Assert.Equal(1, Preferences.GetInt("SoundState", 1));
                Preferences.SetInt("isFirst", 0);
                Preferences.SetInt("SoundState", 0);
            }
            // The first host has been disposed by now, so the values can only have come through
            // the storage folder.
            using (new HeadlessHost(scenes, HeadlessHost.Defaults with { Paths = paths }).Start())
            {
                Assert.True(Preferences.HasKey("isFirst"));
                Assert.Equal(0, Preferences.GetInt("SoundState", 1));
                Assert.Equal(paths.DataFolder, Application.PersistentDataPath);
                Assert.True(Directory.Exists(paths.DataFolder));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Random_ranges_keep_their_bounds()
    {
        using var host = Hosts.Run(_ => { });
        for (var i = 0; i < 20_000; i++)
        {
            // For whole numbers the upper bound is excluded, so Range(0, 3) yields 0, 1 or 2; the
            // float range may reach its upper bound. Equal bounds are allowed and return that
            // value.
            var n = GameRandom.Range(0, 3);
            Assert.InRange(n, 0, 2);
            var f = GameRandom.Range(0f, 1f);
            Assert.InRange(f, 0f, 1f);
        }
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void Frame_time_is_never_capped_and_debug_lines_expire()
    {
        using var host = Hosts.Run(_ => { });
        DevLog.DrawLine(default, System.Numerics.Vector3.One, Color.White, 100f);
        host.Step(2.5f);
        Assert.Equal(2.5f, Time.DeltaTime);
        Assert.Single(host.Runtime.Log.DebugLines);
        // Time is now 2.5 + 98 = 100.5 s, past the line's 100 s, so it is dropped from the list,
        // while DebugLinesDrawn still counts it.
        host.Step(98f);
        Assert.Empty(host.Runtime.Log.DebugLines);
        Assert.Equal(1, host.Runtime.Log.DebugLinesDrawn);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Step(-1f));
    }

    [Fact]
    public void Each_debug_line_expires_at_its_own_time_whatever_order_they_were_drawn_in()
    {
        using var host = Hosts.Run(_ => { });
        DevLog.DrawLine(default, System.Numerics.Vector3.UnitX, Color.White, 10f); // x: until 10
        host.Step(1f);
        DevLog.DrawLine(default, System.Numerics.Vector3.UnitY, Color.White, 3f);  // y: until 4, drawn later but gone first
        DevLog.DrawLine(default, System.Numerics.Vector3.UnitZ, Color.White, 6f);  // z: until 7
        var kept = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            host.Step(2f);
            // Turns the surviving lines into letters by the axis their end lies on. The string
            // keeps the list's order, so removing y from the middle must leave x before z.
            kept.Add(string.Concat(host.Runtime.Log.DebugLines.Select(l => l.End.X > 0 ? "x" : l.End.Y > 0 ? "y" : "z")));
        }
        // At 3, 5, 7, 9, 11 and 13 seconds; a line lasts through the frame that reaches its end.
        Assert.Equal(["xyz", "xz", "xz", "x", "", ""], kept);
    }
}
