using System.Runtime.CompilerServices;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Files;
using SteerShot.Engine.Input;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Services;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Core;

/// <summary>
/// One running game: its scenes, clock, devices and systems. A host makes it, feeds it device
/// state and frame times, and calls <see cref="RunFrame"/> and <see cref="EndFrame"/> around
/// its drawing. Game code reaches the running one through <see cref="Current"/>, and keeps
/// what belongs to one game in a <see cref="RuntimeLocal{T}"/>, so that games side by side in
/// one process (the tests') stay apart.
/// </summary>
public sealed class Runtime : IDisposable
{
    // PERF: the facades reach the current runtime about 50 times a battle frame, and a thousand
    // times in a frame of a thousand stepping objects, which looking up the flow's own made half
    // as long again (30 to 45 us). The desktop makes one runtime a process, which a static field
    // answers at no measurable cost; only once a second one is made (as tests make them, side by
    // side) is each flow's looked up.
    private static readonly AsyncLocal<Runtime?> FlowCurrent = new();
    private static readonly Lock Counting = new();
    private static Runtime? sole;
    private static int made;
    private static int localsReserved;

    private object?[] locals = [];
    private bool quitBroadcast;
    private readonly List<Action?> frameChecks = new();
    private bool frameChecksHaveHoles;

    public Runtime(IReadOnlyList<ISceneBuilder> scenes, RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Time = new FrameClock();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Log = new DevelopmentLog(Time, options.LogSink);
        Random = new RandomSource(options.RandomSeed);
        Paths = options.Paths ?? new StoragePaths();
        Files = new FileWriteQueue(options.Files, options.WritesInBackground, Log.Info);
        Preferences = new PreferenceStore(Paths.ConfigFolder, Files, Log.Info);
        Lifecycle = new Lifecycle(this);
        TimedSteps = new TimedSteps(Time, options);
        Devices = new InputDevices();
        Scenes = new SceneManager(this, scenes);
        InputActions = new InputActionSystem(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        // Counted and noted in one step, so a first runtime made beside a second cannot leave
        // itself noted as the only one after the second cleared it.
        lock (Counting) sole = ++made == 1 ? this : null;
        FlowCurrent.Value = this;
        Injector = options.Injector?.Invoke(this);
    }

    /// <summary>
    /// The runtime that game code talks to: the one most recently made, started or stepped in
    /// this flow of execution (it follows into the tasks the flow starts, never back out).
    /// </summary>
    public static Runtime Current => sole ?? FlowCurrentOrThrow();

    public static bool HasCurrent => CurrentOrNone is not null;

    internal static Runtime? CurrentOrNone => sole ?? FlowCurrent.Value;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Runtime FlowCurrentOrThrow() => FlowCurrent.Value ?? throw new InvalidOperationException("No game runtime is running");

    public RuntimeOptions Options { get; }
    public FrameClock Time { get; }
    public ScreenInfo Screen { get; }
    public DevelopmentLog Log { get; }
    public RandomSource Random { get; }
    public StoragePaths Paths { get; }

    /// <summary>The game's own file writes, each made to survive a crash or a power cut.</summary>
    public FileWriteQueue Files { get; }
    public PreferenceStore Preferences { get; }
    public SceneManager Scenes { get; }
    public InputDevices Devices { get; }
    public InputActionSystem InputActions { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public TweenRunner Tweens { get; }
    public UiSystem Ui { get; }
    public ISceneInjector? Injector { get; }
    internal Lifecycle Lifecycle { get; }
    internal TimedSteps TimedSteps { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>True once the quit notification went out and every object was torn down.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Loads the first scene at once, before the first frame, as a launch does.</summary>
    public void Start(int sceneIndex = 0)
    {
        MakeCurrent();
        Scenes.LoadNow(sceneIndex);
    }

    public void MakeCurrent() => FlowCurrent.Value = this;

    internal static int ReserveLocal() => Interlocked.Increment(ref localsReserved) - 1;

    internal object? GetLocal(int index) => index < locals.Length ? locals[index] : null;

    internal void SetLocal(int index, object? value)
    {
        if (index >= locals.Length) Array.Resize(ref locals, Math.Max(index + 1, 2 * locals.Length));
        locals[index] = value;
    }

    /// <summary>Everything of a frame before drawing.</summary>
    public void RunFrame(float deltaTime)
    {
        MakeCurrent();
        if (HasQuit) return;
        Files.Deliver();
        Time.Advance(deltaTime);
        InputActions.Update();
        Ui.ProcessPointer();
        Lifecycle.RunPendingStarts();
        Physics.Step();
        Lifecycle.RunUpdates();
        TimedSteps.Update();
        Tweens.Update(deltaTime);
        Animation.Update(deltaTime);
        Audio.Update(deltaTime);
        Lifecycle.RunPendingStarts();
        Lifecycle.RunLateUpdates();
        RunFrameChecks();
    }

    /// <summary>
    /// Runs <paramref name="check"/> at the end of every frame's game steps, before drawing, until
    /// the handle is disposed: for a service that writes out what the frame changed, whoever changed it.
    /// </summary>
    public IDisposable AfterEveryFrame(Action check)
    {
        ArgumentNullException.ThrowIfNull(check);
        frameChecks.Add(check);
        return new FrameCheck(this, check);
    }

    private void RunFrameChecks()
    {
        // PERF: indexed walk over a list made once; a check that leaves during the walk leaves a hole.
        var count = frameChecks.Count;
        for (var i = 0; i < count; i++)
        {
            var check = frameChecks[i];
            if (check is null) continue;
            try
            {
                check();
            }
            catch (Exception e) when (Options.StepErrors is not null)
            {
                Options.StepErrors(null, e);
            }
        }
        if (!frameChecksHaveHoles) return;
        frameChecks.RemoveAll(static c => c is null);
        frameChecksHaveHoles = false;
    }

    private sealed class FrameCheck(Runtime runtime, Action check) : IDisposable
    {
        public void Dispose()
        {
            var at = runtime.frameChecks.IndexOf(check);
            if (at < 0) return;
            runtime.frameChecks[at] = null;
            runtime.frameChecksHaveHoles = true;
        }
    }

    /// <summary>Everything of a frame after drawing: end-of-frame destruction, then a pending load or quit.</summary>
    public void EndFrame()
    {
        if (HasQuit) return;
        Devices.NextFrame();
        Lifecycle.FlushDestroyed();
        Log.ExpireDebugLines();
        if (QuitRequested) { FinishQuit(); return; }
        if (Scenes.RunPendingLoad()) Lifecycle.FlushDestroyed();
    }

    /// <summary>A whole frame with nothing drawn, as the headless host runs it.</summary>
    public void Frame(float deltaTime)
    {
        RunFrame(deltaTime);
        EndFrame();
    }

    /// <summary>Asks the application to quit at the end of this frame; asking again changes nothing.</summary>
    public void Quit() => QuitRequested = true;

    private void FinishQuit()
    {
        if (!quitBroadcast)
        {
            quitBroadcast = true;
            Lifecycle.BroadcastQuit([Scenes.ActiveScene, Scenes.Persistent]);
        }
        Scenes.Unload(Scenes.ActiveScene);
        Scenes.Unload(Scenes.Persistent);
        Audio.StopAll();
        // The quit saves above may still be on their way to the disk: the game ends after them.
        Files.WaitForAll();
        HasQuit = true;
    }

    public void Dispose()
    {
        if (!HasQuit && Scenes.ActiveScene.Index >= 0)
        {
            QuitRequested = true;
            FinishQuit();
        }
        Files.WaitForAll();
        lock (Counting)
            if (sole == this) sole = null;
        if (FlowCurrent.Value == this) FlowCurrent.Value = null;
    }
}
