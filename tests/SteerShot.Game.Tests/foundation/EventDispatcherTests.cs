/*
 * Pins down how EventDispatcher delivers events: registration order, payloads, removal, changes
 * made during a delivery, nested posts and exceptions. Callbacks made by Hear append to one list,
 * so a single comparison checks both who was called and in what order. The static extension forms
 * and the Instance property lead to the dispatcher of the current game, which is created on first
 * use if the scene has none. The later tests cover its lifetime: duplicates, scene changes and two
 * games running side by side.
 */
using SteerShot.Engine.Core;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class EventDispatcherTests
{
    /// <summary>
    /// xUnit builds a new test object for each test, so this list starts empty without a reset.
    /// </summary>
    private readonly List<string> heard = new();

    /// <summary>
    /// Each call returns a new delegate, so a test that wants to remove a callback must keep it in
    /// a variable. Label "a" with payload 7 is recorded as "a:7", and with a null payload as "a".
    /// </summary>
    private Action<object?> Hear(string label) => payload => heard.Add(payload is null ? label : $"{label}:{payload}");

    [Fact]
    public void Posting_calls_callbacks_in_registration_order_with_the_payload()
    {
        using var host = GameHosts.Empty();
        var a = Hear("a");
        var b = Hear("b");
        EventDispatcherExtension.RegisterListener(EventID.StartRound, a);
        EventDispatcherExtension.RegisterListener(EventID.StartRound, b);
        // The same callback under another id must stay silent when StartRound is posted; otherwise
        // extra entries would show up in the list.
        EventDispatcherExtension.RegisterListener(EventID.FinishRound, a);

        EventDispatcherExtension.PostEvent(EventID.StartRound, 7);
        // The omitted payload arrives as null, so the bare labels are recorded.
        EventDispatcherExtension.PostEvent(EventID.StartRound);

        Assert.Equal(["a:7", "b:7", "a", "b"], heard);
    }

    [Fact]
    public void A_double_registration_runs_twice_and_removals_lead_to_no_listener_then_no_event()
    {
        using var host = GameHosts.Empty();
        var a = Hear("a");
        var dispatcher = EventDispatcher.Instance;
        dispatcher.RegisterListener(EventID.ClaimNewItem, a);
        dispatcher.RegisterListener(EventID.ClaimNewItem, a);

        dispatcher.PostEvent(EventID.ClaimNewItem, null);
        Assert.Equal(["a", "a"], heard);

        dispatcher.RemoveListener(EventID.ClaimNewItem, a);
        dispatcher.PostEvent(EventID.ClaimNewItem, null);
        Assert.Equal(["a", "a", "a"], heard);

        dispatcher.RemoveListener(EventID.ClaimNewItem, a);
        // Cleared so that the log check below sees the lines of the next two posts alone.
        host.Runtime.Log.ClearLines();
        // The first post after the last removal still finds the id, but with an empty list, and
        // says "No Listener". The second gets the line for an unregistered id, so the first post
        // also drops the empty entry.
        dispatcher.PostEvent(EventID.ClaimNewItem, null);
        dispatcher.PostEvent(EventID.ClaimNewItem, null);
        Assert.Equal(["No Listener", "No Event in Listener"], host.Log());
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Removal_takes_the_last_occurrence_and_ignores_strangers()
    {
        using var host = GameHosts.Empty();
        var a = Hear("a");
        var b = Hear("b");
        var dispatcher = EventDispatcher.Instance;
        dispatcher.RemoveListener(EventID.StartRound, a); // no entry: nothing happens
        dispatcher.RegisterListener(EventID.StartRound, a);
        dispatcher.RegisterListener(EventID.StartRound, b);
        dispatcher.RegisterListener(EventID.StartRound, a);
        // Hear makes a fresh delegate here that equals none in the list, so this removal must
        // change nothing.
        dispatcher.RemoveListener(EventID.StartRound, Hear("never registered"));
        // The list is a, b, a at this point. Taking the last a leaves a, b, while taking the first
        // would leave b, a, so the order checked below tells the two apart.
        dispatcher.RemoveListener(EventID.StartRound, a);

        host.Runtime.Log.ClearLines();
        dispatcher.PostEvent(EventID.StartRound, null);
        Assert.Equal(["a", "b"], heard);
        Assert.Empty(host.Log());
    }

    [Fact]
    public void Posting_an_id_nobody_registered_writes_the_plain_line_and_calls_nothing()
    {
        using var host = GameHosts.Empty();
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("a"));
        EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        Assert.Equal(["No Event in Listener"], host.Log());
        Assert.Empty(heard);
    }

    [Fact]
    public void A_delivery_walks_the_list_as_it_stood_when_the_post_began()
    {
        using var host = GameHosts.Empty();
        var dispatcher = EventDispatcher.Instance;
        var late = Hear("late");
        var b = Hear("b");
        // The callback edits the list it is being called from. The first post still reaches b and
        // not late. The second starts from a, late, and the further registration of late made
        // during it again has to wait for a later post.
        Action<object?> a = _ =>
        {
            heard.Add("a");
            dispatcher.RegisterListener(EventID.StartRound, late);
            dispatcher.RemoveListener(EventID.StartRound, b);
        };
        dispatcher.RegisterListener(EventID.StartRound, a);
        dispatcher.RegisterListener(EventID.StartRound, b);

        dispatcher.PostEvent(EventID.StartRound, null);
        Assert.Equal(["a", "b"], heard);

        heard.Clear();
        dispatcher.PostEvent(EventID.StartRound, null);
        Assert.Equal(["a", "late"], heard);
    }

    [Fact]
    public void A_nested_post_runs_to_its_end_before_the_outer_delivery_goes_on()
    {
        using var host = GameHosts.Empty();
        // Posting is synchronous: the inner event's callbacks finish inside the first outer
        // callback, so "inner" lands between the two outer entries.
        EventDispatcherExtension.RegisterListener(EventID.FinishRound, _ =>
        {
            heard.Add("outer 1");
            EventDispatcherExtension.PostEvent(EventID.ProjectileFail);
        });
        EventDispatcherExtension.RegisterListener(EventID.FinishRound, Hear("outer 2"));
        EventDispatcherExtension.RegisterListener(EventID.ProjectileFail, Hear("inner"));

        EventDispatcherExtension.PostEvent(EventID.FinishRound);

        Assert.Equal(["outer 1", "inner", "outer 2"], heard);
    }

    [Fact]
    public void An_exception_in_a_callback_ends_the_delivery_and_reaches_the_poster()
    {
        using var host = GameHosts.Empty();
        // The throwing callback is registered first, so an empty list afterwards proves that the
        // second was not reached.
        EventDispatcherExtension.RegisterListener(EventID.StartRound, _ => throw new InvalidOperationException("listener broke"));
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("second"));

        var error = Assert.Throws<InvalidOperationException>(() => EventDispatcherExtension.PostEvent(EventID.StartRound));
        Assert.Equal("listener broke", error.Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_listener_forms_behave_as_the_bare_forms()
    {
        using var host = GameHosts.Empty();
        var component = new SceneObject("listener").AddComponent<Marker>();
        var a = Hear("a");
        // The component forms use the same bus, and the log is not cleared beforehand, so the
        // single "No Listener" line also shows that the earlier calls logged nothing.
        component.RegisterListener(EventID.ChangeSfxState, a);
        component.PostEvent(EventID.ChangeSfxState);
        component.PostEvent(EventID.ChangeSfxState, "on");
        component.RemoveListener(EventID.ChangeSfxState, a);
        component.PostEvent(EventID.ChangeSfxState);

        Assert.Equal(["a", "a:on"], heard);
        Assert.Equal(["No Listener"], host.Log());
    }

    [Fact]
    public void Reading_Instance_makes_one_named_object_and_then_returns_it()
    {
        using var host = GameHosts.Empty();
        var first = EventDispatcher.Instance;
        var second = EventDispatcher.Instance;

        Assert.Same(first, second);
        Assert.Equal("Event Dispatcher", first.SceneObject.Name);
        // Counting the root objects by name shows that the second read of Instance created no
        // further holder.
        var holders = host.Runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name == "Event Dispatcher");
        Assert.Single(holders);
    }

    [Fact]
    public void A_second_dispatcher_is_destroyed_at_once_and_the_live_one_keeps_its_registrations()
    {
        using var host = GameHosts.Empty();
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("kept"));
        var live = EventDispatcher.Instance;

        var other = new SceneObject("another bus");
        // The extra component shows that the duplicate takes its whole object down, not just
        // itself. The check follows without a Step, so the destruction is immediate.
        other.AddComponent<Marker>();
        other.AddComponent<EventDispatcher>();

        Assert.False(other.IsAlive());
        Assert.Same(live, EventDispatcher.Instance);
        EventDispatcherExtension.PostEvent(EventID.StartRound);
        Assert.Equal(["kept"], heard);
    }

    [Fact]
    public void A_dispatcher_placed_in_a_scene_is_the_one_that_Instance_gives()
    {
        EventDispatcher? placed = null;
        // The scene callback places the dispatcher before Instance is first read, so the lookup
        // finds it and has no need to create one.
        using var host = GameHosts.Run(_ => placed = new SceneObject("authored bus").AddComponent<EventDispatcher>());
        Assert.Same(placed, EventDispatcher.Instance);
    }

    [Fact]
    public void After_a_scene_change_the_old_registrations_are_gone()
    {
        using var host = GameHosts.Run(_ => { }, _ => { });
        // This registration lives in the first scene's dispatcher and goes away with it. Posting
        // after the change reaches a new dispatcher that knows no ids.
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("old scene"));
        var old = EventDispatcher.Instance;

        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        host.Runtime.Log.ClearLines();

        EventDispatcherExtension.PostEvent(EventID.StartRound);
        Assert.False(old.IsAlive());
        Assert.NotSame(old, EventDispatcher.Instance);
        Assert.Equal(["No Event in Listener"], host.Log());
        Assert.Empty(heard);
    }

    [Fact]
    public void Each_running_game_has_its_own_bus()
    {
        using var a = GameHosts.Empty();
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("a"));
        using var b = GameHosts.Empty();
        EventDispatcherExtension.RegisterListener(EventID.StartRound, Hear("b"));

        EventDispatcherExtension.PostEvent(EventID.StartRound);
        // Posts go to the current game's dispatcher. Starting the second host made that one
        // current, so the first game's listener hears nothing until this switch.
        a.Runtime.MakeCurrent();
        EventDispatcherExtension.PostEvent(EventID.StartRound, 1);

        Assert.Equal(["b", "a:1"], heard);
    }

    private sealed class Marker : Component;
}
