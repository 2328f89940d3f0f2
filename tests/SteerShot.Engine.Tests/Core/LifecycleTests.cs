/*
 * Checks the order and timing of component steps by comparing the "name:step" entries that
 * StepRecorder writes to its journal. The journal is one static list, so tests clear it where
 * earlier entries would get in the way. Hosts.Run returns with the scene's components created but
 * not started. After that host.Step runs a whole frame, while RunFrame and EndFrame run its two
 * halves, for tests that look at the state in between.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Core;

public class LifecycleTests
{
    private static List<string> Journal => StepRecorder.Journal;

    [Fact]
    public void Every_creation_of_a_loading_scene_runs_before_any_start_and_order_attribute_leads_starts()
    {
        using var host = Hosts.Run(_ =>
        {
            Hosts.Add<StepRecorder>("a", "a");
            Hosts.Add<EarlyRecorder>("b", "b");
        });
        Assert.Equal(["a:awake", "a:enable", "b:awake", "b:enable"], Journal);
        Journal.Clear();
        host.Step();
        // b was added second but leads in each phase, and both starts come before the first
        // update.
        Assert.Equal(["b:start", "a:start", "b:update", "a:update", "b:late", "a:late"], Journal[..6]);
    }

    [Fact]
    public void A_hidden_object_defers_creation_until_first_shown_and_starts_before_its_first_late_step()
    {
        StepRecorder? late = null;
        using var host = Hosts.Run(_ =>
        {
            late = Hosts.Add<StepRecorder>("late", "x");
            // Creation waits until the scene callback has finished, so hiding the object here
            // comes early enough to hold back its awake step.
            late.SceneObject.SetActive(false);
        });
        host.Step();
        Assert.Empty(Journal);
        late!.SceneObject.SetActive(true);
        Assert.Equal(["x:awake", "x:enable"], Journal);
        host.Step();
        Assert.Equal(["x:awake", "x:enable", "x:start", "x:update", "x:late"], Journal);
        Journal.Clear();
        // Showing it a second time gives a disable and an enable, but no second awake or start.
        late.SceneObject.SetActive(false);
        late.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(["x:disable", "x:enable", "x:update", "x:late"], Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_destroyed_counts_as_none()
    {
        StepRecorder? a = null;
        using var host = Hosts.Run(_ => a = Hosts.Add<StepRecorder>("a", "a"));
        host.Step();
        Journal.Clear();
        SceneObject.Destroy(a!.SceneObject);
        // Destroy just books the removal: until the frame ends the object is alive and can be
        // found by name.
        Assert.True(a.IsAlive());
        Assert.Same(a.SceneObject, host.Runtime.Scenes.ActiveScene.Find("a"));
        // Called without RunFrame, so no update or late entries mix with the destruction steps.
        host.Runtime.EndFrame();
        Assert.False(a.IsAlive());
        Assert.False(a.SceneObject.IsAlive());
        Assert.Null(host.Runtime.Scenes.ActiveScene.Find("a"));
        Assert.Equal(["a:disable", "a:destroy"], Journal);
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        StepRecorder? kept = null;
        using var host = Hosts.Run(
            _ =>
            {
                kept = Hosts.Add<StepRecorder>("kept", "k");
                Hosts.Add<StepRecorder>("old", "o");
            },
            _ => Hosts.Add<StepRecorder>("new", "n"));
        // The journal below has no entry for "k", so the load neither disables nor recreates a
        // kept object.
        kept!.SceneObject.KeepAcrossLoads();
        host.Step();
        Journal.Clear();
        host.Runtime.Scenes.LoadScene(1);
        // Runs the frame without its end, so the load is still waiting and scene 0 stays active.
        host.Runtime.RunFrame(0.02f);
        Assert.Equal(0, host.Runtime.Scenes.ActiveScene.Index);
        Journal.Clear();
        host.Runtime.EndFrame();
        Assert.Equal(["o:disable", "o:destroy", "n:awake", "n:enable"], Journal);
        Assert.True(kept.IsAlive());
        // The host has scenes 0 and 1; a bad index fails in the call itself, not at the end of the
        // frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Scenes.LoadScene(7));
    }

    [Fact]
    public void Quit_reaches_every_created_component_once_then_tears_down()
    {
        using var host = Hosts.Run(_ => Hosts.Add<StepRecorder>("a", "a"));
        host.Step();
        Journal.Clear();
        // Quit is a request: the Step below still gives the component its update and late step,
        // and then quits. Asking twice leads to one quit step.
        host.Runtime.Quit();
        host.Runtime.Quit();
        host.Step();
        Assert.Equal(["a:update", "a:late", "a:quit", "a:disable", "a:destroy"], Journal);
        Assert.True(host.Runtime.HasQuit);
    }

    public interface IHit;

    public sealed class Hittable : Component, IHit;

    [Fact]
    public void Components_are_found_by_interface_in_descendants_and_added_at_run_time_are_created_at_once()
    {
        SceneObject? root = null;
        using var host = Hosts.Run(_ =>
        {
            root = new SceneObject("root");
            var child = new SceneObject("child", root.Transform);
            child.AddComponent<Hittable>();
        });
        Assert.NotNull(root!.GetComponentInChildren<IHit>());
        Assert.Null(root.GetComponent<IHit>());
        // A hidden child is passed over unless the search asks for inactive objects too.
        root.Transform.GetChild(0).SceneObject.SetActive(false);
        Assert.Null(root.GetComponentInChildren<IHit>());
        Assert.NotNull(root.GetComponentInChildren<IHit>(includeInactive: true));

        Journal.Clear();
        var added = root.AddComponent<StepRecorder>();
        // Awake and enable ran inside AddComponent, without waiting for a frame. The part before
        // the colon is empty because this recorder was given no name.
        Assert.Equal([":awake", ":enable"], Journal);
        SceneObject.DestroyImmediate(added);
        Assert.Null(root.GetComponent<StepRecorder>());
        Assert.False(added.IsAlive());
    }

    [Fact]
    public void An_object_destroyed_at_once_inside_its_creation_step_runs_nothing_more()
    {
        using var host = Hosts.Run(_ =>
        {
            var first = Hosts.Add<StepRecorder>("dup", "d");
            // The hook can still be set after Add, since the awake step runs once the callback is
            // over. Destroyed before it was enabled, the component gets a destroy step but no
            // enable or disable.
            first.OnAwakeDo = self => SceneObject.DestroyImmediate(self.SceneObject);
            Hosts.Add<StepRecorder>("other", "o");
        });
        host.Step();
        Assert.Equal(["d:awake", "d:destroy", "o:awake", "o:enable", "o:start", "o:update", "o:late"], Journal);
        Assert.Null(host.Runtime.Scenes.ActiveScene.Find("dup"));
    }

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_throwing_step_reaches_the_error_handler_and_the_other_components_still_step()
    {
        var errors = new List<string>();
        // The journal is static, so a "g:update" left by another test could otherwise satisfy the
        // Contains check below.
        StepRecorder.Journal.Clear();
        var scene = new SceneBuilder("faulty", _ =>
        {
            new SceneObject("bad").AddComponent<Faulty>();
            Hosts.Add<StepRecorder>("good", "g");
        });
        using (var host = new HeadlessHost([scene], HeadlessHost.Defaults with { StepErrors = (c, e) => errors.Add($"{c!.Name}: {e.Message}") }).Start())
        {
            host.Step();
            Assert.Equal(["bad: broken"], errors);
            Assert.Contains("g:update", Journal);
        }
        // With no error handler given, the exception comes out of Step. The same builder serves
        // again, as its callback makes new objects for each host.
        using (var strict = new HeadlessHost([scene]).Start())
            Assert.Throws<InvalidOperationException>(() => strict.Step());
    }
}
