/*
 * Small private components change the scene from inside their own enable, awake or destroy step,
 * and the tests check that their neighbours still get their steps and that nothing runs twice.
 * Further tests do the same to scene loads, RunAfter timers and tweens, where one callback
 * destroys an owner or throws. Results are kept in fields and captured locals. Ticker.Ticks and
 * SpawnsOnDestroy.Spawned are static and outlive a host, so the count must be set to 0 before it
 * is used.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Core;

/// <summary>Steps that change the very objects, lists and timers the engine is walking at that moment.</summary>
public class ReentrancyTests
{
    private sealed class BringToFront : Component
    {
        /// <summary>
        /// Moving to the end shifts the next sibling into this child's index, so a walk that simply
        /// counted up would pass over it.
        /// </summary>
        protected internal override void OnEnable() => Transform.SetAsLastSibling();
    }

    private sealed class LeaveParent : Component
    {
        protected internal override void OnEnable() => Transform.SetParent(null);
    }

    private sealed class Enabled : Component
    {
        public bool Got;
        protected internal override void OnEnable() => Got = true;
    }

    private sealed class SelfRemoving : Component
    {
        protected internal override void Awake() => SceneObject.DestroyImmediate(this);
    }

    private sealed class TakesObjectDown : Component
    {
        public int Destroys;

        protected internal override void OnDestroy()
        {
            Destroys++;
            // The limit ends the recursion if destruction is ever entered again, so the test fails
            // on a count instead of overflowing the stack.
            if (Destroys < 3) SceneObject.DestroyImmediate(SceneObject);
        }
    }

    private sealed class Ticker : Component
    {
        public static int Ticks;
        protected internal override void Update() => Ticks++;
    }

    private sealed class SpawnsOnDestroy : Component
    {
        public static SceneObject? Spawned;

        protected internal override void OnDestroy()
        {
            Spawned = new SceneObject("debris");
            Spawned.AddComponent<Ticker>();
        }
    }

    private sealed class Owner : Component;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_that_moves_itself_in_its_enable_step_does_not_hide_its_next_sibling(bool bringToFront)
    {
        Enabled? second = null;
        SceneObject? parent = null;
        using var host = Hosts.Run(_ =>
        {
            parent = new SceneObject("panel");
            // Hidden before the children are added, so that both are enabled in one walk, by the
            // SetActive(true) after loading.
            parent.SetActive(false);
            var first = new SceneObject("first", parent.Transform);
            if (bringToFront) first.AddComponent<BringToFront>(); else first.AddComponent<LeaveParent>();
            second = new SceneObject("second", parent.Transform).AddComponent<Enabled>();
        });
        parent!.SetActive(true);
        Assert.True(second!.Got, "the second child is shown but was never enabled");
    }

    [Fact]
    public void A_component_that_removes_itself_on_creation_does_not_skip_the_next_one()
    {
        Enabled? next = null;
        using var host = Hosts.Run(_ =>
        {
            var obj = new SceneObject("o");
            // The awake step waits for the end of the callback, so both components are on the
            // object when this one removes itself.
            obj.AddComponent<SelfRemoving>();
            next = obj.AddComponent<Enabled>();
        });
        Assert.True(next!.Got);
    }

    [Fact]
    public void A_destruction_step_that_destroys_its_own_object_runs_once()
    {
        TakesObjectDown? c = null;
        using var host = Hosts.Run(_ => c = new SceneObject("o").AddComponent<TakesObjectDown>());
        // Destroys the component, not its object. Its destroy step then takes the object down,
        // which must not lead to a second destroy step.
        SceneObject.DestroyImmediate(c!);
        Assert.Equal(1, c!.Destroys);
        Assert.False(c.SceneObject.IsAlive());
    }

    [Fact]
    public void An_object_made_while_the_old_scene_unloads_goes_with_it()
    {
        var builders = new ISceneBuilder[]
        {
            new SceneBuilder("zero", _ => new SceneObject("crate").AddComponent<SpawnsOnDestroy>()),
            new SceneBuilder("one", _ => { }),
        };
        using var host = new HeadlessHost(builders).Start();
        host.Step();
        // The load happens at the end of the next step; there the crate is destroyed and leaves
        // new debris behind in the middle of the unloading.
        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        // Set to 0 after the unloading, so any tick counted from here on means the debris outlived
        // its scene.
        Ticker.Ticks = 0;
        host.Steps(10);
        Assert.Equal(0, Ticker.Ticks);
        Assert.True(SpawnsOnDestroy.Spawned!.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timed_step_whose_owner_dies_or_hides_earlier_in_the_same_frame_does_not_run(bool destroy)
    {
        Owner? a = null, b = null;
        using var host = Hosts.Run(_ =>
        {
            a = new SceneObject("a").AddComponent<Owner>();
            b = new SceneObject("b").AddComponent<Owner>();
        });
        var ran = false;
        // Both timers have the same delay, and a's was added first. It removes or hides b when b's
        // own step is already due.
        a!.RunAfter(0.1f, () => { if (destroy) SceneObject.DestroyImmediate(b!.SceneObject); else b!.SceneObject.SetActive(false); });
        b!.RunAfter(0.1f, () => ran = true);
        host.Steps(10);
        Assert.False(ran);
    }

    [Fact]
    public void A_failing_timed_step_reaches_the_error_handler_once_and_is_never_run_again()
    {
        var errors = new List<string>();
        var runs = 0;
        Owner? a = null;
        using var host = new HeadlessHost([new SceneBuilder("s", _ => a = new SceneObject("a").AddComponent<Owner>())],
            HeadlessHost.Defaults with { StepErrors = (c, e) => errors.Add($"{c?.Name}: {e.Message}") }).Start();
        // The count goes up before the throw, so a timer that was kept and run again would show.
        a!.RunAfter(0f, () => { runs++; throw new InvalidOperationException("boom"); });
        host.Steps(3);
        // Adding a fresh timer after the failure checks that it does not bring the failed one
        // back.
        a.RunAfter(0f, () => { });
        host.Steps(2);
        Assert.Equal(1, runs);
        Assert.Equal(["a: boom"], errors);
    }

    [Fact]
    public void A_failing_tween_completion_is_reported_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        Owner? a = null;
        using var host = new HeadlessHost([new SceneBuilder("s", _ => a = new SceneObject("a").AddComponent<Owner>())],
            HeadlessHost.Defaults with { StepErrors = (c, e) => errors.Add(e.Message) }).Start();
        var value = 0f;
        var other = 0f;
        // This tween ends first and throws on completion; the 0.2 s tween next to it must still
        // reach 1, and the error must be reported just once.
        host.Runtime.Tweens.To(a!, () => value, x => value = x, 1, 0.05f).OnComplete(() => throw new InvalidOperationException("boom"));
        host.Runtime.Tweens.To(a!, () => other, x => other = x, 1, 0.2f);
        host.Steps(20);
        Assert.Equal(["boom"], errors);
        Assert.Equal(1f, other);
    }
}
