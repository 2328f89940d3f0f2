/*
 * Checks how the current game follows a thread or an async flow. Starting or stepping a game makes
 * it current for that flow, a task inherits the game of the flow that started it, and disposing
 * the current game leaves none.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Core;

/// <summary>Which game the facades reach when a process runs several.</summary>
public class RuntimeTests
{
    private static HeadlessHost Game(string name) => new HeadlessHost([new SceneBuilder(name, _ => { })]).Start();

    [Fact]
    public void Games_running_side_by_side_on_two_threads_each_reach_their_own()
    {
        using var together = new Barrier(2);
        var seen = new (bool Own, long Frames, string Scene)[2];
        var threads = new Thread[2];
        for (var i = 0; i < 2; i++)
        {
            // A for loop has one variable that all its closures share, so each thread needs its
            // own copy.
            var at = i;
            threads[i] = new Thread(() =>
            {
                using var host = Game($"game {at}");
                together.SignalAndWait(); // both games made before either steps
                // Different counts, 3 and 4, so that reading the other game's clock would show.
                host.Steps(3 + at);
                together.SignalAndWait(); // both stepped before either looks
                seen[at] = (ReferenceEquals(Runtime.Current, host.Runtime), Time.FrameCount, Runtime.Current.Scenes.ActiveScene.Name);
                // Keeps both games alive until both threads have looked, as the next thing each
                // does is dispose its own.
                together.SignalAndWait();
            });
            threads[i].Start();
        }
        foreach (var thread in threads) thread.Join();

        Assert.Equal([(true, 3L, "game 0"), (true, 4L, "game 1")], seen);
    }

    [Fact]
    public async Task A_task_sees_the_game_of_the_flow_that_started_it_and_a_game_it_makes_stays_with_it()
    {
        using var outer = Game("outer");
        // The tuple is evaluated left to right, so Runtime.Current is read before the inner game
        // is made.
        var (inTask, madeInTask) = await Task.Run(() => (Runtime.Current, Game("inner")));
        using var inner = madeInTask;

        Assert.Same(outer.Runtime, inTask);
        Assert.Same(outer.Runtime, Runtime.Current);
        inner.Step(); // stepping a game makes it this flow's own
        Assert.Same(inner.Runtime, Runtime.Current);
    }

    [Fact]
    public void Disposing_the_current_game_leaves_its_flow_with_none()
    {
        var host = Game("gone");
        host.Dispose();

        Assert.False(Runtime.HasCurrent);
        Assert.Throws<InvalidOperationException>(() => Runtime.Current);
    }
}
