/*
 * Checks how the container picks, shares and fills bindings. Most tests bind and resolve on a bare
 * DiContainer. The scene tests go through InjectedHosts.Make, where objects and an installer are
 * created in a scene delegate that runs under Start, so their results are read only afterwards.
 * Results are judged by concrete type, by reference identity and, for the template test, by
 * entries in the shared Journal, which Make clears first.
 */
using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tests.Injection.Fixtures;

namespace SteerShot.Engine.Tests.Injection;

public class BindingTests
{
    /// <summary>
    /// Three bindings of one contract that differ only by identifier, with WithId called both
    /// before and after To, so the order of those calls must not matter.
    /// </summary>
    private static DiContainer Countdowns()
    {
        var c = new DiContainer();
        c.Bind<ICountdown>().To<RoundTimer>().WithId("RoundTimer").AsSingle();
        c.Bind<ICountdown>().WithId("PrepareTimer").To<PrepareTimer>().AsSingle();
        c.Bind<ICountdown>().To<DoorTimer>().WithId(TransitionId.SlideDoor).AsCached();
        return c;
    }

    [Theory]
    [InlineData("RoundTimer", typeof(RoundTimer))]
    [InlineData("PrepareTimer", typeof(PrepareTimer))]
    [InlineData(TransitionId.SlideDoor, typeof(DoorTimer))]
    [InlineData("roundtimer", null)]
    [InlineData(0, null)] // the enumeration's value, not its number, names the binding
    [InlineData(null, null)]
    public void An_identifier_picks_its_own_binding(object? id, Type? expected)
    {
        // A null identifier asks for an unnamed binding, and there is none here. "roundtimer"
        // fails because case counts, and a boxed 0 fails because it does not equal a boxed
        // TransitionId.SlideDoor, although both hold zero.
        var found = Countdowns().TryResolve<ICountdown>(out var countdown, id);

        Assert.Equal(expected is not null, found);
        if (expected is not null) Assert.IsType(expected, countdown);
    }

    [Fact]
    public void Fields_ask_with_text_and_enumeration_identifiers_in_a_scene()
    {
        TimerScreen? screen = null;
        using var host = InjectedHosts.Make(null, _ =>
        {
            // The screen is added before the installer, so its fields can only be filled once the
            // bindings installed after it are known.
            screen = InjectedHosts.Add<TimerScreen>("hud");
            InjectedHosts.Install(c =>
            {
                c.Bind<ICountdown>().To<RoundTimer>().WithId("RoundTimer").AsSingle();
                c.Bind<ICountdown>().To<PrepareTimer>().WithId("PrepareTimer").AsSingle();
                c.Bind<ICountdown>().To<DoorTimer>().WithId(TransitionId.SlideDoor).AsSingle();
                // The one binding without an identifier, which is what the plain [Inject] on
                // Unnamed asks for.
                c.Bind<ICountdown>().To<PopupTimer>().WithArguments(new Panel("result")).AsCached();
            });
        }).Start();

        Assert.IsType<RoundTimer>(screen!.Round);
        Assert.IsType<PrepareTimer>(screen.Prepare);
        Assert.IsType<DoorTimer>(screen.Door);
        Assert.IsType<PopupTimer>(screen.Unnamed);
    }

    [SuppressMessage("Naming", "CA1720:Identifier contains type name", Justification = "Single is the container's name for a scope.")]
    public enum Scope { Single, Cached, Transient }

    /// <summary>
    /// With Cached, "a" resolved twice gives one object and "b" gives another. With Single, both
    /// identifiers share one RoundTimer, and with Transient each of the three resolutions gives a
    /// new one.
    /// </summary>
    [Theory]
    [InlineData(Scope.Single, true, true)]
    [InlineData(Scope.Cached, false, true)]
    [InlineData(Scope.Transient, false, false)]
    public void Scope_decides_what_is_shared(Scope scope, bool sharedAcrossBindings, bool sharedAcrossResolutions)
    {
        var c = new DiContainer();
        foreach (var id in new[] { "a", "b" })
        {
            var binding = c.Bind<ICountdown>().WithId(id).To<RoundTimer>();
            // Transient makes no scope call, so this case also pins down what a binding does by
            // default.
            _ = scope switch { Scope.Single => binding.AsSingle(), Scope.Cached => binding.AsCached(), _ => binding };
        }

        var first = c.Resolve<ICountdown>("a");
        Assert.Equal(sharedAcrossResolutions, ReferenceEquals(first, c.Resolve<ICountdown>("a")));
        Assert.Equal(sharedAcrossBindings, ReferenceEquals(first, c.Resolve<ICountdown>("b")));
    }

    [Fact]
    public void A_single_is_one_per_container_so_a_child_container_binding_builds_its_own()
    {
        var project = new DiContainer();
        project.Bind<RoundTimer>().ToSelf().AsSingle();
        var scene = new DiContainer(project);
        scene.Bind<ICountdown>().To<RoundTimer>().AsSingle();

        // The child has no binding for RoundTimer itself, so the request falls through to the
        // parent's single.
        Assert.Same(project.Resolve<RoundTimer>(), scene.Resolve<RoundTimer>());
        // The child's ICountdown binding builds its own RoundTimer instead of reusing the parent's
        // single of the same class.
        Assert.NotSame(scene.Resolve<RoundTimer>(), scene.Resolve<ICountdown>());
    }

    [Fact]
    public void Positional_arguments_keep_their_order_and_the_rest_come_from_the_container()
    {
        Panel scaler = new("scaler"), left = new("left"), right = new("right");
        var c = new DiContainer();
        c.Bind<ISave>().To<FileSave>().AsSingle();
        c.Bind<Doors>().AsSingle().WithArguments(scaler, left, right);
        // Passed as right then left, against the parameter names, to show that position decides.
        // Both are Panels, so type cannot tell them apart, and the ISave parameter is left for the
        // container.
        c.Bind<DoorsWithSave>().WithArguments(right, left).AsSingle();

        var doors = c.Resolve<Doors>();
        var doorsWithSave = c.Resolve<DoorsWithSave>();

        Assert.Equal(["scaler", "left", "right"], new[] { doors.Scaler.Name, doors.Left.Name, doors.Right.Name });
        Assert.Same(right, doorsWithSave.Left);
        Assert.Same(left, doorsWithSave.Right);
        Assert.Same(c.Resolve<ISave>(), doorsWithSave.Save);
    }

    [Fact]
    public void A_component_from_a_new_template_copy_is_made_once_in_the_scene_and_shared()
    {
        var template = SceneObject.CreateTemplate("enemies pool");
        // The Pool sits on a child of the template, so the container has to search below the root
        // object.
        new SceneObject("inner", template.Transform).AddComponent<Pool>();
        Spawner? spawner = null;
        Enemy? enemy = null;
        // A new save per resolution shows how often the copy was filled: once.
        using var host = InjectedHosts.Make(c => c.Bind<ISave>().To<FileSave>().AsTransient(), _ =>
        {
            InjectedHosts.Install(c =>
            {
                c.Bind<Pool>().FromComponentInNewPrefab(template).AsSingle();
                c.Bind<SpawnRules>().AsSingle();
            });
            spawner = InjectedHosts.Add<Spawner>("spawner");
            enemy = InjectedHosts.Add<Enemy>("enemy");
        }).Start();

        var scene = host.Runtime.Scenes.ActiveScene;
        var pools = new List<Pool>();
        // One result means that the copy was made once and that the template's own Pool is not
        // counted as part of the scene.
        scene.FindAll(pools);
        var pool = Assert.Single(pools);
        Assert.Same(scene, pool.SceneObject.Scene);
        Assert.Same(pool, spawner!._SpawnSystem!.Pooler);
        // The value was captured in Awake, so this shows that the field was filled before Awake
        // ran, not just by the end of Start.
        Assert.Same(pool, enemy!.PoolerAtAwake);
        Assert.True(pool.HadSaveAtAwake);
        Assert.Equal(1, Journal.Count("pool awake in scene 0"));
        Assert.Equal(1, Journal.Count("save built"));
        // Copying must leave the template as it was, still usable as a template.
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void An_unbound_optional_member_is_left_alone_and_a_present_one_is_filled()
    {
        var c = new DiContainer();
        var screen = new OptionalScreen();
        // Without Optional, a missing binding throws an InjectionException, as the "missing" error
        // case shows.
        c.Inject(screen);
        Assert.Null(screen.Ads);

        c.Bind<IAds>().To<Ads>().AsSingle();
        // Injecting the same object again picks up the binding that was added since the first
        // call.
        c.Inject(screen);
        Assert.IsType<Ads>(screen.Ads);
    }
}
