/*
 * Registers checks through GameFiles.CheckEveryFrame and Runtime.AfterEveryFrame and reads from a
 * journal when they ran. Registering returns a handle, and disposing it ends the check.
 */
using SteerShot.Engine.Facades;

namespace SteerShot.Engine.Tests.Core;

/// <summary>Checks after every frame: they see all the frame's steps did, and stop when let go.</summary>
public class FrameCheckTests
{
    [Fact]
    public void A_check_runs_once_a_frame_after_the_late_steps_until_its_handle_is_disposed()
    {
        using var host = Hosts.Run(_ => Hosts.Add<StepRecorder>("a", "a"));
        host.Step();
        // The first frame also holds the start step; clearing after it leaves plain frames to
        // compare.
        StepRecorder.Journal.Clear();

        var check = GameFiles.CheckEveryFrame(() => StepRecorder.Journal.Add("check"));
        host.Steps(2);
        check.Dispose();
        host.Step();
        check.Dispose(); // a second time changes nothing

        Assert.Equal(["a:update", "a:late", "check", "a:update", "a:late", "check", "a:update", "a:late"], StepRecorder.Journal);
    }

    [Fact]
    public void A_check_let_go_during_the_walk_misses_no_other_check()
    {
        using var host = Hosts.Run(_ => { });
        var runs = new List<string>();
        // Declared ahead of its check because the first check's delegate captures it and disposes
        // it during the walk, before its turn has come.
        IDisposable? second = null;
        using var first = host.Runtime.AfterEveryFrame(() => { runs.Add("first"); second?.Dispose(); });
        second = host.Runtime.AfterEveryFrame(() => runs.Add("second"));
        using var third = host.Runtime.AfterEveryFrame(() => runs.Add("third"));

        host.Steps(2);

        Assert.Equal(["first", "third", "first", "third"], runs);
    }
}
