using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Ui;
using SteerShot.WindowBenchmark;

namespace SteerShot.Benchmarks;

/// <summary>
/// A whole frame as the desktop host runs it, less the drawing itself: the game's steps with the
/// UI's pointer pass, then the draw order the renderer asks for. Stage one's largest round with
/// the character aiming, and the lobby's main menu with the mouse resting on a button.
/// </summary>
[MemoryDiagnoser]
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "BenchmarkDotNet ends what a benchmark owns in its global cleanup.")]
public class UiFrameBenchmarks
{
    private readonly List<Graphic> drawn = new(256);
    private HeadlessHost host = null!;

    [GlobalSetup(Target = nameof(BattleFrame))]
    public void SetupBattle()
    {
        host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { RandomSeed = 11, Injector = GameInjection.Factory })
            .Start(ValueDefinitions.SCENE_1_INDEX);
        LargestRound.StartAndAim(host.Runtime, dt => host.Step(dt));
        host.Steps(60);
    }

    [GlobalSetup(Target = nameof(LobbyFrame))]
    public void SetupLobby()
    {
        host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { RandomSeed = 11, Injector = GameInjection.Factory });
        host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
        host.Start(ValueDefinitions.LOBBY_INDEX);
        host.Steps(90); // the doors open
        var play = host.Runtime.Scenes.ActiveScene.FindFirst<Button>() ?? throw new InvalidOperationException("No button in the lobby");
        host.Devices.MousePosition = play.GetComponent<Image>()!.GetScreenRect().Center;
        host.Steps(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int BattleFrame() => Frame();

    [Benchmark]
    public int LobbyFrame() => Frame();

    private int Frame()
    {
        host.Step(LargestRound.FrameTime);
        drawn.Clear();
        host.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        return drawn.Count;
    }
}
