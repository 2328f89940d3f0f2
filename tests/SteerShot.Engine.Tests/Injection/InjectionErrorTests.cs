/*
 * Checks that container failures surface as InjectionException with messages naming the missing or
 * faulty thing and, where there is one, the receiver that needed it. The theory looks up a case by
 * name, runs its Bind step on a new container, and expects the Use step to throw. The separate
 * facts cover what does not fit that pattern: the inner exception and repeated failure, an error
 * raised while binding, and an error that stops a scene load.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tests.Injection.Fixtures;

namespace SteerShot.Engine.Tests.Injection;

public class InjectionErrorTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the delegates live here and InlineData carries
    /// only the key. A new case needs an entry here and an InlineData row with the same name. Use
    /// must be the step that throws, because Bind runs outside the assertion.
    /// </summary>
    private static readonly Dictionary<string, (Action<DiContainer> Bind, Action<DiContainer> Use)> Cases = new()
    {
        ["missing"] = (_ => { }, c => c.Inject(new GameplayHud())),
        ["missing with text id"] = (c => c.Bind<ICountdown>().To<RoundTimer>(), c => c.Resolve<ICountdown>("RoundTimer")),
        ["missing with enum id"] = (_ => { }, c => c.Resolve<ICountdown>(TransitionId.SlideDoor)),
        ["missing constructor parameter"] = (c => c.Bind<DoorsWithSave>().WithArguments(new Panel("l"), new Panel("r")), c => c.Resolve<DoorsWithSave>()),
        ["constructor throws"] = (c => c.Bind<ISave>().To<UnreadableSave>().AsSingle(), c => c.Inject(new SaveUser())),
        ["constructor cycle"] = (c => { c.Bind<LoopA>().AsSingle(); c.Bind<LoopB>().AsSingle(); }, c => c.Resolve<LoopA>()),
        ["field cycle"] = (c => { c.Bind<FieldLoopA>().AsSingle(); c.Bind<FieldLoopB>().AsSingle(); }, c => c.Resolve<FieldLoopA>()),
        ["empty instance"] = (c => c.Bind<ISave>().FromInstance(null), c => c.Inject(new SaveUser())),
        ["empty template"] = (c => c.Bind<Pool>().FromComponentInNewPrefab(null), c => c.Inject(new Enemy())),
        ["bound twice"] = (c => { c.Bind<ISave>().To<FileSave>(); c.Bind<ISave>().To<SceneSave>(); }, c => c.Inject(new SaveUser())),
        ["interface without class"] = (c => c.Bind<ISave>(), c => c.Inject(new SaveUser())),
        ["too many arguments"] = (c => c.Bind<PopupTimer>().WithArguments(new Panel("a"), new Panel("b")), c => c.Resolve<PopupTimer>()),
        ["wrong argument"] = (c => c.Bind<PopupTimer>().WithArguments("result"), c => c.Resolve<PopupTimer>()),
        ["dropped container"] = (c => { c.Bind<ISave>().To<FileSave>(); c.Dispose(); }, c => c.Resolve<ISave>()),
    };

    /// <summary>
    /// The texts after the name are fragments that must each appear in the message, in no set
    /// order. For "wrong argument", the string "result" is accepted while binding. Resolving then
    /// finds a String where the constructor takes a Panel and reports it as argument 1, so
    /// positions are counted from one.
    /// </summary>
    [Theory]
    [InlineData("missing", "No binding for IAds needed by GameplayHud._adSystem")]
    [InlineData("missing with text id", "No binding for ICountdown with id \"RoundTimer\"")]
    [InlineData("missing with enum id", "No binding for ICountdown with id TransitionId.SlideDoor")]
    [InlineData("missing constructor parameter", "No binding for ISave needed by DoorsWithSave(save)")]
    [InlineData("constructor throws", "Building UnreadableSave for SaveUser._SaveSystem failed: save file is not valid JSON")]
    [InlineData("constructor cycle", "Circular dependency: LoopA -> LoopB -> LoopA")]
    [InlineData("field cycle", "Circular dependency: FieldLoopA -> FieldLoopB -> FieldLoopA")]
    [InlineData("empty instance", "ISave", "has no instance", "needed by SaveUser._SaveSystem")]
    [InlineData("empty template", "Pool", "has no template", "needed by Enemy._ObjectPooler")]
    [InlineData("bound twice", "ISave is bound more than once", "needed by SaveUser._SaveSystem")]
    [InlineData("interface without class", "ISave", "cannot be built", "needed by SaveUser._SaveSystem")]
    [InlineData("too many arguments", "PopupTimer was given 2 arguments but its constructor takes 1")]
    [InlineData("wrong argument", "Argument 1 of PopupTimer ('popup') is a String, but the constructor takes a Panel")]
    [InlineData("dropped container", "dropped")]
    public void A_failure_names_what_is_missing_and_who_needed_it(string name, params string[] expected)
    {
        var (bind, use) = Cases[name];
        var c = new DiContainer();
        // Not wrapped in Assert.Throws, so a case that already fails while binding fails the test
        // instead of passing for the wrong reason.
        bind(c);

        var error = Assert.Throws<InjectionException>(() => use(c));

        foreach (var part in expected) Assert.Contains(part, error.Message);
    }

    [Fact]
    public void A_failing_constructor_keeps_its_own_error_inside()
    {
        var c = new DiContainer();
        // Bound as a single, so the second resolve below also shows that a failed build is not
        // kept as the shared instance.
        c.Bind<ISave>().To<UnreadableSave>().AsSingle();

        var error = Assert.Throws<InjectionException>(() => c.Resolve<ISave>());

        Assert.IsType<IOException>(error.InnerException);
        // A later receiver sees the failure again rather than a half-built service.
        Assert.Throws<InjectionException>(() => c.Resolve<ISave>());
    }

    [Fact]
    public void A_template_without_the_component_fails_when_bound_naming_both()
    {
        var template = SceneObject.CreateTemplate("EnemiesPooler");
        var c = new DiContainer();

        // The binding call itself must throw, with nothing resolved. This differs from the "empty
        // template" case, where a null template is accepted here and reported only on use.
        var error = Assert.Throws<InjectionException>(() => c.Bind<Pool>().FromComponentInNewPrefab(template));

        Assert.Contains("'EnemiesPooler' has no Pool", error.Message);
    }

    [Fact]
    public void A_missing_project_binding_stops_the_scene_load_before_any_creation_step()
    {
        // ISave is bound, so the lobby screen could be filled by itself. Only the IAds needed by
        // the second screen is missing.
        using var host = InjectedHosts.Make(c => c.Bind<ISave>().To<FileSave>().AsSingle(), _ =>
        {
            InjectedHosts.Add<SaveScreen>("lobby");
            InjectedHosts.Add<AdScreen>("main");
        });

        // The scene is built and injected under Start, so the failure reaches the caller from
        // there and not from Make.
        var error = Assert.Throws<InjectionException>(() => host.Start());

        Assert.Equal("No binding for IAds needed by AdScreen._adSystem", error.Message);
        // The lobby was added first and had what it needed, so its missing entry shows that the
        // failure on the later screen came before any Awake ran.
        Assert.DoesNotContain("lobby awake", Journal.Entries);
    }
}
