/*
 * Drives Animator components through hosts stepped by hand and checks which state they are in, how
 * far its clip has run and which parameters remain set. Most tests take a controller from
 * Controllers, set parameters, step the host and then read the state; a parameter set between
 * steps acts on the next step. The step that takes a transition enters the new state at time 0,
 * and later steps add their frame time, which the expected times below rely on. Other tests cover
 * mistakes in building a controller, misuse of parameters and name hashes.
 */
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tests.Animation;

public class AnimatorTests
{
    private static bool InState(Animator a, string name) => a.GetCurrentStateInfo(0).IsName(name);

    [Fact]
    public void The_ready_pose_is_never_reached_without_start_and_is_reached_after_the_start_clip_by_frame_time()
    {
        var (host, animator) = Controllers.Run(Controllers.Player());
        using var _ = host;
        // 300 steps of 0.02 s make 6 s, far longer than the 1 s start clip, so time alone does not
        // lead out of Idle.
        host.Steps(300, 0.02f);
        Assert.True(InState(animator, "Idle"));

        animator.SetTrigger(Animator.StringToHash("Start"));
        // This step only takes the trigger; its 0.25 s do not count towards the clip. The three
        // steps after it bring the clip to 0.75, and the fourth ends it at 1.
        host.Step(0.25f);
        Assert.True(InState(animator, "StartUp"));
        // GetBool also reads triggers, and false here shows that the transition used this one up.
        Assert.False(animator.GetBool("Start"));

        host.Steps(3, 0.25f);
        Assert.True(InState(animator, "StartUp"));
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 5);
        host.Step(0.25f);
        Assert.True(InState(animator, "Maintain"));
        Assert.Equal("Maintain", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    public void Frames_of_any_length_reach_the_ready_pose_once_the_start_clip_has_played(float frame)
    {
        var (host, animator) = Controllers.Run(Controllers.Player());
        using var _ = host;
        animator.SetTrigger("Start");
        host.Step(frame); // the trigger is taken; the clip starts from its beginning
        var played = 0f;
        // Counts only time after the step that entered the clip. With frames of 0.3 s the sum goes
        // 0.3, 0.6, 0.9, 1.2 and the pose is reached on the fourth; with 2.5 s a single frame is
        // enough. The check inside the loop also stops it from running forever if the pose is
        // never reached.
        while (!InState(animator, "Maintain"))
        {
            Assert.True(played < 1f + 1e-3f, $"still in {animator.CurrentStateName} after {played} s of the start clip");
            host.Step(frame);
            played += frame;
        }
        // Catches a pose reached too early, such as when the first step of 2.5 s also played the
        // clip: played would then still be 0. The margin of 0.001 absorbs rounding from adding
        // 0.02 fifty times.
        Assert.True(played >= 1f - 1e-3f, $"ready after only {played} s");
    }

    [Fact]
    public void A_watch_polling_every_frame_sees_the_state_the_animator_took_after_its_own_step()
    {
        var log = new List<string>();
        Animator? animator = null;
        using var host = Hosts.Run(_ =>
        {
            animator = new SceneObject("player").AddComponent<Animator>();
            animator.Controller = Controllers.Player();
            // Seen becomes the same list as log, so the test reads what the component adds without
            // looking it up again.
            animator.SceneObject.AddComponent<StateWatch>().Seen = log;
        });
        host.Step(0.5f);
        animator!.SetTrigger("Start");
        host.Steps(3, 0.5f);
        // The watch runs in the frame step, before the animator advances that frame.
        Assert.Equal(["Idle", "Idle", "StartUp", "StartUp"], log);
        // The fourth step brought the clip to its end at 1 s, but only after the watch had logged
        // StartUp. This fifth step is therefore the first in which the watch sees Maintain.
        host.Step(0.5f);
        Assert.Equal("Maintain", log[^1]);
    }

    private sealed class StateWatch : Component
    {
        public List<string> Seen = new();
        protected internal override void Update() => Seen.Add(GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it()
    {
        var (host, animator) = Controllers.Run(Controllers.Player());
        using var _ = host;
        // Idle has no transition that takes Fire, so the trigger is still waiting after ten steps.
        animator.SetTrigger("Fire");
        host.Steps(10, 0.1f);
        Assert.True(animator.GetBool("Fire"));
        Assert.True(InState(animator, "Idle"));

        animator.SetTrigger("Start");
        // The short step takes Start and enters the clip at time 0; the step of 1 s then plays it
        // to its end. Within that second step the animator enters Maintain and goes on to Shoot,
        // because Fire is already set.
        host.Step(0.1f);
        host.Step(1f);
        // The stale shot fires as soon as the ready pose is entered.
        Assert.True(InState(animator, "Shoot"));
        Assert.False(animator.GetBool("Fire"));

        // No step runs between set and reset, so no transition can have taken the trigger:
        // ResetTrigger itself cleared it.
        animator.SetTrigger("Fire");
        animator.ResetTrigger("Fire");
        Assert.False(animator.GetBool("Fire"));
    }

    [Fact]
    public void Hiding_resets_parameters_and_state_to_the_entry_and_each_copy_keeps_its_own_state()
    {
        var template = SceneObject.CreateTemplate("Warrior");
        template.AddComponent<Animator>().Controller = Controllers.Enemy();
        using var host = Hosts.Run(_ => { });
        // Both copies share one controller object, so parameters and current state must live in
        // the Animator. Otherwise GetHit on the first would move the second out of Stand too.
        var first = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        var second = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Same(first.Controller, second.Controller);

        first.SetTrigger("GetHit");
        host.Step(0.1f);
        Assert.True(InState(first, "Hit"));
        Assert.True(InState(second, "Stand"));

        // With Die and GetHit both set, the animator ends in Dead. Die is a bool and stays true
        // after the transition, unlike a trigger.
        first.SetBool("Die", true);
        first.SetTrigger("GetHit");
        host.Step(0.1f);
        Assert.True(InState(first, "Dead"));
        Assert.True(first.GetBool("Die"));

        // The reset happens inside SetActive(false), as the checks that follow run before another
        // step.
        first.SceneObject.SetActive(false);
        Assert.False(first.GetBool("Die"));
        Assert.False(first.GetBool("GetHit"));
        Assert.True(InState(first, "Stand"));
        Assert.Equal(0, first.StateTime);
        host.Step(1f);
        Assert.Equal(0, first.StateTime); // a hidden animator does not advance

        // Stand after this step shows that Die was really cleared; had it stayed true, the
        // animator would go back to Dead.
        first.SceneObject.SetActive(true);
        host.Step(0.1f);
        Assert.True(InState(first, "Stand"));
    }

    [Fact]
    public void A_transition_from_any_state_does_not_restart_the_state_it_already_plays()
    {
        var (host, animator) = Controllers.Run(Controllers.Enemy());
        using var _ = host;
        // Die stays true, so the condition for entering Dead holds on all three steps. The first
        // step enters at time 0 and the other two add 0.5 s each, giving 1; a restart on each step
        // would leave the time at 0.
        animator.SetBool("Die", true);
        host.Steps(3, 0.5f);
        Assert.True(InState(animator, "Dead"));
        Assert.Equal(1f, animator.StateTime, 5);
        Assert.Equal(1f, animator.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 3, 3, false)]
    [InlineData(AnimatorConditionMode.Less, 3, 2, true)]
    [InlineData(AnimatorConditionMode.Less, 3, 3, false)]
    [InlineData(AnimatorConditionMode.Equals, 3, 3, true)]
    [InlineData(AnimatorConditionMode.Equals, 3, 4, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 4, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 3, 3, false)]
    public void Number_conditions_compare_ints_and_floats_with_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        foreach (var kind in new[] { AnimatorParameterKind.Int, AnimatorParameterKind.Float })
        {
            // The default of 100 differs from the tested values, so a setter without effect shows
            // up: in the row Less 3 with value 2, a leftover 100 would keep the animator in A.
            var c = new AnimatorController().AddTrigger("Go").AddParameter("Amount", kind, 100);
            c.AddState("A", 1f, loop: true);
            c.AddState("B", 1f, loop: true);
            // Both conditions have to hold. Go is set in each case, so the comparison alone
            // decides whether the state changes.
            c.AddTransition("A", "B").WhenTrigger("Go").When("Amount", mode, threshold);
            var (host, animator) = Controllers.Run(c);
            using var _ = host;
            if (kind == AnimatorParameterKind.Int) animator.SetInteger("Amount", value);
            else animator.SetFloat("Amount", value);
            animator.SetTrigger("Go");
            host.Step();
            Assert.True(moves == InState(animator, "B"), $"{kind} {value} {mode} {threshold}");
            // A transition that did not fire leaves its trigger waiting.
            Assert.Equal(!moves, animator.GetBool("Go"));
        }
    }

    /// <summary>
    /// Each action spoils a controller that has only the state Idle and the trigger Start. The text
    /// beside it names the case and is shown when the check on the error message fails.
    /// </summary>
    public static TheoryData<string, Action<AnimatorController>> AuthoringMistakes => new()
    {
        { "to an unknown state", c => c.AddTransition("Idle", "Run").WhenTrigger("Start") },
        { "from an unknown state", c => c.AddTransition("Run", "Idle").WhenTrigger("Start") },
        { "testing an unknown parameter", c => c.AddTransition("Idle", "Idle").WhenTrigger("Jump") },
        { "with neither condition nor exit time", c => c.AddAnyStateTransition("Idle") },
        { "entering at an unknown state", c => c.EntryState = "Run" },
    };

    [Theory]
    [MemberData(nameof(AuthoringMistakes))]
    public void A_controller_with_a_dangling_name_fails_on_first_use_naming_it(string why, Action<AnimatorController> mistake)
    {
        var c = new AnimatorController("Broken").AddTrigger("Start");
        c.AddState("Idle", 1f);
        // Runs outside Assert.Throws, so the mistake must be accepted while the controller is
        // being built; the error is due only when an animator is given the controller.
        mistake(c);
        var animator = SceneObject.CreateTemplate("x").AddComponent<Animator>();
        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
        Assert.True(error.Message.Contains("Broken"), why);
        // A rejected controller must not stay assigned.
        Assert.Null(animator.Controller);
    }

    [Fact]
    public void Parameter_misuse_is_reported_while_an_id_the_controller_lacks_is_ignored()
    {
        var (host, animator) = Controllers.Run(Controllers.Enemy());
        using var _ = host;
        // In this controller Die is a bool and GetHit a trigger, so both calls use a setter of the
        // wrong kind and throw. Fire does not exist there at all, and setting it does nothing.
        Assert.Throws<InvalidOperationException>(() => animator.SetTrigger("Die"));
        Assert.Throws<InvalidOperationException>(() => animator.SetFloat("GetHit", 1));
        animator.SetTrigger("Fire");
        Assert.False(animator.GetBool("Fire"));
        // Layer 0 is the only one accepted here; index 1 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentStateInfo(1));
        // A name can be used once per controller, even if the second parameter is of another kind.
        Assert.Throws<ArgumentException>(() => new AnimatorController().AddBool("Die").AddTrigger("Die"));
    }

    [Fact]
    public void An_animator_without_a_controller_answers_with_nothing()
    {
        using var host = Hosts.Run(_ => new SceneObject("bare").AddComponent<Animator>());
        var animator = host.Runtime.Scenes.ActiveScene.Find("bare")!.GetComponent<Animator>()!;
        animator.SetTrigger("Start");
        host.Step();
        // The empty state info matches no name, not even the empty one, although CurrentStateName
        // gives back an empty string.
        Assert.False(animator.GetCurrentStateInfo(0).IsName(""));
        Assert.Equal(0, animator.GetCurrentStateInfo(0).ShortNameHash);
        Assert.Equal("", animator.CurrentStateName);
    }

    [Theory]
    [InlineData("Start", -1527158611)]
    [InlineData("Maintain", -376408628)]
    public void Names_hash_to_the_same_id_in_every_run_and_states_report_it(string name, int id)
    {
        // The expected ids are fixed numbers, so a hash that varies between processes, as
        // string.GetHashCode does in .NET, would fail here.
        Assert.Equal(id, Animator.StringToHash(name));
        var c = new AnimatorController();
        // EntryState is left unset, and the only state added becomes the current one. Its
        // ShortNameHash must equal what StringToHash gives for the same name.
        c.AddState(name, 1f);
        var (host, animator) = Controllers.Run(c);
        using var _ = host;
        Assert.Equal(id, animator.GetCurrentStateInfo(0).ShortNameHash);
    }
}
