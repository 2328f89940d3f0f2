/*
 * Replays small scripts of queue events and polled states through MissedPresses, in the order a
 * frame uses it: first Change for each event, then one Take with the polled state, which returns
 * the presses to report. The tricky cases are those where queue and poll see the same press in
 * different frames and it must still count once.
 */
using SteerShot.Desktop.Input;

namespace SteerShot.Desktop.Tests.Input;

/// <summary>
/// Frames of a button as a platform queue streams it (P press, R release) and as Raylib polls
/// it (u up, d down), and the presses that must be reported with the poll.
/// </summary>
public class MissedPressesTests
{
    /// <summary>
    /// In "P:u R:u" the first frame reports 0, since the poll may still catch the press; the
    /// release arrives with the poll still up, so the second reports 1. In "P:u :d R:d :u" the poll
    /// does catch it, and the later release adds nothing.
    /// </summary>
    [Theory]
    // Frames are "events:poll"; expected is the presses reported per frame.
    [InlineData("a tap the poll never saw", "PR:u :u", "1 0")]
    [InlineData("two taps in one slow frame", "PRPR:u :u", "2 0")]
    [InlineData("a held press, queue and poll together", "P:d :d R:u", "1 0 0")]
    [InlineData("a held press the queue saw a frame early", "P:u :d R:d :u", "0 1 0 0")]
    [InlineData("a held press the queue saw early and let go late", "P:u :d :u R:u", "0 1 0 0")]
    [InlineData("a held press the queue saw a frame late", ":d P:d R:u", "1 0 0")]
    [InlineData("a tap split by the read of the queue", "P:u R:u", "0 1")]
    [InlineData("a tap whose press the poll caught", "PR:d :u", "1 0")]
    [InlineData("a tap, then a press held", "PRP:d :d", "2 0")]
    [InlineData("let go and pressed again while held", "P:d RP:d :d", "1 1 0")]
    [InlineData("two re-presses while held", "P:d RPRP:d", "1 2")]
    [InlineData("let go, then a tap", "P:d RPR:u :u", "1 1 0")]
    [InlineData("the queue lets go a frame late", "P:d :u R:u", "1 0 0")]
    [InlineData("a repeated press is one press", "PP:u R:u", "0 1")]
    [InlineData("polled only, no queue", ":u :d :d :u", "0 1 0 0")]
    public void The_presses_the_poll_missed_are_reported_once(string why, string frames, string expected)
    {
        var presses = new MissedPresses(1);
        var reported = new List<int>();
        foreach (var frame in frames.Split(' '))
        {
            // "PR:u" splits into events "PR" and poll 'u'; ":d" has no events, so only Take runs.
            var (events, poll) = (frame[..frame.IndexOf(':')], frame[^1]);
            foreach (var e in events) presses.Change(0, e == 'P');
            reported.Add(presses.Take(0, poll == 'd'));
        }

        Assert.True(expected == string.Join(' ', reported), $"{why}: {string.Join(' ', reported)}");
    }

    /// <summary>
    /// Button 1's press is still pending when Reset runs. Without the reset, the release that
    /// follows would complete it and report 1, as in "P:u R:u" above.
    /// </summary>
    [Fact]
    public void Buttons_are_counted_apart_and_a_reset_forgets_a_press_in_progress()
    {
        var presses = new MissedPresses(2);
        presses.Change(0, true);
        presses.Change(0, false);
        presses.Change(1, true);
        Assert.Equal(1, presses.Take(0, false));
        Assert.Equal(0, presses.Take(1, false));

        presses.Reset();
        presses.Change(1, false);
        Assert.Equal(0, presses.Take(1, false));
    }
}
