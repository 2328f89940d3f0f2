/*
 * Checks that RunAfter counts game time, fires in the order asked and stays silent for an inactive
 * owner.
 */
namespace SteerShot.Engine.Tests.Core;

public class TimedStepsTests
{
    [Fact]
    public void Timed_steps_wait_game_time_and_die_with_a_hidden_owner()
    {
        StepRecorder? a = null, b = null;
        using var host = Hosts.Run(_ =>
        {
            a = Hosts.Add<StepRecorder>("a", "a");
            b = Hosts.Add<StepRecorder>("b", "b");
        });
        var fired = new List<string>();
        a!.RunAfter(0.5f, () => fired.Add("a"));
        a.RunAfter(0.5f, () => fired.Add("a2"));
        b!.RunAfter(0.5f, () => fired.Add("b"));
        host.Step(0.3f);
        b.SceneObject.SetActive(false);
        Assert.Empty(fired);
        // 0.3 + 0.2 reaches 0.5, so both of a's fire; b was hidden with 0.2 still to go.
        host.Step(0.2f);
        Assert.Equal(["a", "a2"], fired);
    }
}
