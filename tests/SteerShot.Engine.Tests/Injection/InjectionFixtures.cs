using SteerShot.Engine;

// The container writes [Inject] fields by reflection, which the compiler cannot see.
#pragma warning disable CS0649

namespace SteerShot.Engine.Tests.Injection;

// Small stand-ins for the game's services and screens. Every construction and creation step is
// written to one journal, so a test can see what was built, when, and in which order.

internal static class Journal
{
    public static readonly List<string> Entries = new();
    public static int Count(string entry) => Entries.Count(e => e == entry);
}

internal interface ISave;
internal interface IAds;
internal interface ICountdown;
internal enum TransitionId : byte { SlideDoor = 0 }

internal sealed class FileSave : ISave
{
    public FileSave() => Journal.Entries.Add("save built");
}

internal sealed class SceneSave : ISave
{
    public SceneSave() => Journal.Entries.Add("scene save built");
}

internal sealed class Ads : IAds
{
    public Ads() => Journal.Entries.Add("ads built");
}

internal sealed class RoundTimer : ICountdown;
internal sealed class PrepareTimer : ICountdown;
internal sealed class DoorTimer : ICountdown;

/// <summary>A plain stand-in for an authored image or canvas.</summary>
internal sealed class Panel(string name)
{
    public string Name { get; } = name;
}

internal sealed class PopupTimer(Panel popup) : ICountdown
{
    public Panel Popup { get; } = popup;
}

internal sealed class Doors(Panel scaler, Panel left, Panel right)
{
    public Panel Scaler { get; } = scaler;
    public Panel Left { get; } = left;
    public Panel Right { get; } = right;
}

/// <summary>Two positional arguments, then one the container fills itself.</summary>
internal sealed class DoorsWithSave(Panel left, Panel right, ISave save)
{
    public Panel Left { get; } = left;
    public Panel Right { get; } = right;
    public ISave Save { get; } = save;
}

internal sealed class UnreadableSave : ISave
{
    public UnreadableSave() => throw new IOException("save file is not valid JSON");
}

internal sealed class SceneResource : IDisposable
{
    public bool Disposed { get; private set; }
    public void Dispose() => Disposed = true;
}

internal sealed class LoopA(LoopB b) { public LoopB B { get; } = b; }
internal sealed class LoopB(LoopA a) { public LoopA A { get; } = a; }

internal sealed class FieldLoopA { [Inject] public FieldLoopB? B; }
internal sealed class FieldLoopB { [Inject] public FieldLoopA? A; }

/// <summary>Spawn rules: a plain object the container builds, with a field it fills.</summary>
internal sealed class SpawnRules
{
    [Inject] private Pool? _ObjectPooler;
    public Pool? Pooler => _ObjectPooler;
}

/// <summary>A component the scene takes from a copy of a template.</summary>
internal sealed class Pool : Component
{
    [Inject] private ISave? _SaveSystem;
    public bool HadSaveAtAwake;

    protected internal override void Awake()
    {
        HadSaveAtAwake = _SaveSystem is not null;
        Journal.Entries.Add($"pool awake in {SceneObject.Scene?.Name}");
    }
}

internal abstract class ServiceScreen : Component
{
    [Inject] private ISave? _SaveSystem;
    public ISave? Save => _SaveSystem;
    public ISave? SaveAtAwake;

    protected internal override void Awake()
    {
        SaveAtAwake = _SaveSystem;
        Journal.Entries.Add($"{Name} awake");
    }
}

/// <summary>Takes its save service through the inherited private field.</summary>
internal sealed class SaveScreen : ServiceScreen;

internal sealed class AdScreen : ServiceScreen
{
    [Inject] private IAds? _adSystem;
    public IAds? AdsService => _adSystem;
}

internal sealed class TimerScreen : Component
{
    [Inject("RoundTimer")] public ICountdown? Round;
    [Inject(Id = "PrepareTimer")] public ICountdown? Prepare;
    [Inject(TransitionId.SlideDoor)] public ICountdown? Door;
    [Inject] public ICountdown? Unnamed { get; private set; }
}

internal sealed class ResourceScreen : Component
{
    [Inject] public SceneResource? Resource;
}

internal sealed class Enemy : Component
{
    [Inject] public Pool? _ObjectPooler;
    public Pool? PoolerAtAwake;

    protected internal override void Awake() => PoolerAtAwake = _ObjectPooler;
}

internal sealed class OptionalScreen : Component
{
    [Inject(Optional = true)] public IAds? Ads;
}

/// <summary>A scene's binding set with an action for its bindings, as a test wants them.</summary>
internal sealed class ActionInstaller : SceneInstaller
{
    public Action<DiContainer>? Bindings;
    public override void InstallBindings() => Bindings?.Invoke(Container);
}

internal sealed class ActionProjectInstaller(Action<DiContainer> bindings) : Installer
{
    public static int Runs;
    public override void InstallBindings()
    {
        Runs++;
        bindings(Container);
    }
}

internal sealed class Spawner : Component
{
    [Inject] public SpawnRules? _SpawnSystem;
}

/// <summary>Plain receivers for containers used on their own.</summary>
internal sealed class GameplayHud
{
    [Inject] private IAds? _adSystem;
    public IAds? Ads => _adSystem;
}

internal sealed class SaveUser
{
    [Inject] public ISave? _SaveSystem;
}

internal static class InjectedHosts
{
    /// <summary>A headless game whose scenes are the given builders, injected by the container.</summary>
    public static HeadlessHost Make(Action<DiContainer>? project, params Action<Scene>[] scenes)
    {
        Journal.Entries.Clear();
        ActionProjectInstaller.Runs = 0;
        var builders = scenes.Select((build, i) => (ISceneBuilder)new SceneBuilder($"scene {i}", build)).ToArray();
        Func<Installer>? installer = project is null ? null : () => new ActionProjectInstaller(project);
        return new HeadlessHost(builders, new HeadlessOptions { Injector = ContainerInjector.Factory(installer) });
    }

    /// <summary>Puts a binding set on a new object of the scene being built.</summary>
    public static ActionInstaller Install(Action<DiContainer> bindings, string name = "installer")
    {
        var installer = new SceneObject(name).AddComponent<ActionInstaller>();
        installer.Bindings = bindings;
        return installer;
    }

    public static T Add<T>(string name, Transform? parent = null) where T : Component, new() =>
        new SceneObject(name, parent).AddComponent<T>();
}
