/*
 * Checks when a DiContainer fills components and which binding it uses, for loaded scenes and for
 * copies made at run time. Each test builds a host with InjectedHosts.Make, which takes the
 * project-wide bindings (or null) and then one build callback per scene; Start brings up the first
 * scene. Fixture components keep what they held at their awake step, and services and components
 * write to the shared Journal, so order can be checked as well as identity. A build callback runs
 * again whenever its scene is loaded, so the lists filled inside callbacks grow with each visit.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Tests.Injection.Fixtures;

namespace SteerShot.Engine.Tests.Injection;

public class SceneInjectionTests
{
    /// <summary>
    /// Only registers the two services; neither is built until a component asks for it, which is
    /// why the Journal can still be empty after Start.
    /// </summary>
    private static void ProjectServices(DiContainer c)
    {
        c.Bind<ISave>().To<FileSave>().AsSingle();
        c.Bind<IAds>().To<Ads>().AsSingle();
    }

    [Fact]
    public void Every_object_of_a_loading_scene_is_filled_before_any_creation_step_hidden_ones_too()
    {
        SaveScreen? shown = null;
        AdScreen? hidden = null;
        using var host = InjectedHosts.Make(ProjectServices, _ =>
        {
            shown = InjectedHosts.Add<SaveScreen>("shown");
            var folder = new SceneObject("folder");
            // Switched off before the child is added, so the screen below is hidden through its
            // parent and its awake step does not run.
            folder.SetActive(false);
            hidden = InjectedHosts.Add<AdScreen>("hidden", folder.Transform);
        }).Start();

        Assert.NotNull(shown!.SaveAtAwake);
        // Services are built in the order they are first needed. The hidden screen causes the ads
        // line yet adds no awake line, and both builds come before the visible screen awakes.
        Assert.Equal(["save built", "ads built", "shown awake"], Journal.Entries);
        Assert.Same(shown.Save, hidden!.Save);
        Assert.NotNull(hidden.AdsService);
        Assert.Null(hidden.SaveAtAwake);
        Assert.IsType<DiContainer>(host.Runtime.Scenes.ActiveScene.Services);
    }

    [Fact]
    public void Project_services_are_built_at_their_first_receiver_once_and_survive_scene_loads()
    {
        var screens = new List<ServiceScreen>();
        using var host = InjectedHosts.Make(
            c =>
            {
                ProjectServices(c);
                // Never asked for, so never built: building it would throw.
                c.Bind<UnreadableSave>().AsSingle();
            },
            _ => { },
            _ => screens.Add(InjectedHosts.Add<SaveScreen>("lobby")),
            _ => screens.Add(InjectedHosts.Add<AdScreen>("stage"))).Start();

        // The first scene adds no receiver, so nothing is built yet, although the project
        // installer has already run.
        Assert.Empty(Journal.Entries);
        Assert.Equal(1, ActionProjectInstaller.Runs);

        // Visits lobby, stage, lobby, the empty scene and stage, so screens 0 and 2 come from the
        // lobby and screens 1 and 3 from the stage.
        foreach (var scene in new[] { 1, 2, 1, 0, 2 })
        {
            host.Runtime.Scenes.LoadScene(scene);
            host.Step();
        }

        // Each built line appears once, just before the first screen that needs it; later visits
        // add awake lines only.
        Assert.Equal(["save built", "lobby awake", "ads built", "stage awake", "lobby awake", "stage awake"], Journal.Entries);
        Assert.Equal(1, ActionProjectInstaller.Runs);
        Assert.All(screens, s => Assert.Same(screens[0].Save, s.SaveAtAwake));
        Assert.Same(((AdScreen)screens[1]).AdsService, ((AdScreen)screens[3]).AdsService);
    }

    [Fact]
    public void Scene_bindings_are_dropped_with_their_scene_and_built_anew_on_return()
    {
        var screens = new List<ResourceScreen>();
        using var host = InjectedHosts.Make(null,
            _ =>
            {
                InjectedHosts.Install(c => c.Bind<SceneResource>().AsSingle());
                screens.Add(InjectedHosts.Add<ResourceScreen>("user"));
                screens.Add(InjectedHosts.Add<ResourceScreen>("other user"));
            },
            _ => { }).Start();
        // Scene and container are held in locals so that both can still be examined after the
        // scene is replaced.
        var firstScene = host.Runtime.Scenes.ActiveScene;
        var firstContainer = DiContainer.ForScene(firstScene);
        Assert.Same(screens[0].Resource, screens[1].Resource);

        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        Assert.True(screens[0].Resource!.Disposed);
        Assert.Null(firstScene.Services);
        // The kept container must refuse to resolve rather than build a new resource for a scene
        // that is gone.
        Assert.Throws<InjectionException>(() => firstContainer.Resolve<SceneResource>());
        Assert.False(DiContainer.OfActiveScene.HasBinding<SceneResource>());

        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        // Each visit adds two screens, so index 2 is the first screen of the second visit.
        Assert.NotSame(screens[0].Resource, screens[2].Resource);
        Assert.False(screens[2].Resource!.Disposed);
    }

    [Fact]
    public void A_scene_binding_is_tried_before_the_project_binding_of_the_same_contract()
    {
        SaveScreen? screen = null;
        using var host = InjectedHosts.Make(ProjectServices, _ =>
        {
            screen = InjectedHosts.Add<SaveScreen>("screen");
            // Hidden and after its receiver: binding sets still run before anything is filled.
            InjectedHosts.Install(c => c.Bind<ISave>().To<SceneSave>().AsSingle()).SceneObject.SetActive(false);
        }).Start();

        Assert.IsType<SceneSave>(screen!.Save);
        Assert.Equal(["scene save built", "screen awake"], Journal.Entries);
        // Asking the parent passes over the scene binding. This comes after the Journal check
        // because it builds the FileSave, which writes a line of its own.
        Assert.IsType<FileSave>(DiContainer.OfActiveScene.Parent!.Resolve<ISave>());
    }

    [Fact]
    public void Copies_made_at_run_time_are_filled_before_their_creation_step()
    {
        Pool? pool = null;
        var enemyTemplate = SceneObject.CreateTemplate("enemy");
        enemyTemplate.AddComponent<Enemy>();
        var child = new SceneObject("hidden part", enemyTemplate.Transform);
        child.AddComponent<Enemy>();
        child.SetActive(false);
        using var host = InjectedHosts.Make(ProjectServices, _ =>
        {
            pool = InjectedHosts.Add<Pool>("pool");
            InjectedHosts.Install(c => c.Bind<Pool>().FromInstance(pool));
        }).Start();
        host.Step();

        var copy = SceneObject.Instantiate(enemyTemplate);
        var parts = new List<Enemy>();
        // Inactive children must be included, or the second Enemy, on the switched-off part, would
        // be left out of the list.
        copy.GetComponentsInChildren(parts, includeInactive: true);

        Assert.Same(pool, parts[0].PoolerAtAwake);
        // The hidden part has had no awake step, so its injected field is read instead of
        // PoolerAtAwake.
        Assert.Same(pool, parts[1]._ObjectPooler);
        // Filling touches the copies only; the template keeps an empty field.
        Assert.Null(enemyTemplate.GetComponent<Enemy>()!._ObjectPooler);
    }

    [Fact]
    public void A_template_copy_bound_project_wide_is_kept_across_loads_and_shared_by_every_scene()
    {
        var template = SceneObject.CreateTemplate("pool");
        template.AddComponent<Pool>();
        var enemies = new List<Enemy>();
        using var host = InjectedHosts.Make(
            c =>
            {
                ProjectServices(c);
                c.Bind<Pool>().FromComponentInNewPrefab(template).AsSingle();
            },
            _ => enemies.Add(InjectedHosts.Add<Enemy>("first")),
            _ => enemies.Add(InjectedHosts.Add<Enemy>("second"))).Start();

        host.Runtime.Scenes.LoadScene(1);
        host.Step();

        Assert.True(enemies[0].PoolerAtAwake.IsAlive());
        Assert.Same(enemies[0].PoolerAtAwake, enemies[1].PoolerAtAwake);
        // The pool lives in the persistent scene, not in the scene whose enemy first asked for it,
        // so replacing that scene leaves it alive.
        Assert.Same(host.Runtime.Scenes.Persistent, enemies[1].PoolerAtAwake!.SceneObject.Scene);
        Assert.Equal(1, Journal.Count("pool awake in scene 0"));
    }
}
