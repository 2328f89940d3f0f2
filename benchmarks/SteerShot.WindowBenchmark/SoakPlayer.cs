using System.Diagnostics;
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// Plays the game headless the way a player does: clicks where the buttons are drawn, turns and
/// steers with W, A, S and D, fires with the right mouse button, and closes any advert that covers
/// the screen. One visit goes from the lobby into a stage, plays a few rounds there (won or lost)
/// and leaves through the loss popup's Exit. Every frame of a visit is timed into <see cref="FrameTimes"/>.
/// </summary>
internal sealed class SoakPlayer(HeadlessHost host, Random random)
{
    private const float FrameTime = 1f / 60f;
    private const int MaxWaitFrames = 60 * 60;
    private static readonly int LookFrames = (int)MathF.Ceiling(UiSystem.DoubleClickInterval / FrameTime) + 1;

    // A shot still flying after this long is let go, so it ends on a wall.
    private const int MaxSteerFrames = 60 * 8;

    private static readonly string[] StageButtons = [LobbyMenuBuilder.Stage1Name, LobbyMenuBuilder.Stage2Name, LobbyMenuBuilder.Stage3Name];

    private readonly List<Enemy> enemies = new(64);
    private double[] frameTimes = new double[4096];

    public Runtime Runtime => host.Runtime;
    private Scene Scene => Runtime.Scenes.ActiveScene;
    private InputDevices Devices => host.Devices;

    /// <summary>The seconds each frame of the last visit took.</summary>
    public ReadOnlySpan<double> FrameTimes => frameTimes.AsSpan(0, FrameCount);

    public int FrameCount { get; private set; }
    public int RoundsWon { get; private set; }
    public int RoundsLost { get; private set; }
    public int AdvertsClosed { get; private set; }

    /// <summary>From the splash to the lobby with its doors open.</summary>
    public void ReachLobby()
    {
        Until(() => Scene.Index == ValueDefinitions.LOBBY_INDEX);
        WaitForDoors();
    }

    /// <summary>From the open lobby into stage <paramref name="stage"/> (1 to 3) and back, ending with the lobby's doors open.</summary>
    public void Visit(int stage)
    {
        FrameCount = 0;
        var sceneIndex = ValueDefinitions.SCENE_1_INDEX + stage - 1;
        Click(Scene.Find(StageButtons[stage - 1])!.GetComponent<Button>()!);
        Until(() => Scene.Index == sceneIndex);
        WaitForDoors();

        var hud = Find<GameplayHUD>();
        Click(hud.btnStartGame);
        // A few rounds a visit: the last one is thrown away into a wall, unless one is lost before.
        var rounds = random.Next(1, 4);
        for (var round = 1; ; round++)
        {
            if (PlayRound(hud, tryToWin: round < rounds))
            {
                RoundsWon++;
                Click(hud.btnNextRound);
                continue;
            }
            RoundsLost++;
            Click(hud.btnExit);
            break;
        }
        Until(() => Scene.Index == ValueDefinitions.LOBBY_INDEX);
        WaitForDoors();
    }

    /// <summary>One round from its countdown to its result popup; true when it was won.</summary>
    private bool PlayRound(GameplayHUD hud, bool tryToWin)
    {
        var player = Find<Player>();
        Until(() => player.InputCallbackSystem?.IsCanControl == true);

        var target = Nearest(player.Transform.Position);
        var aim = tryToWin && target is { } at ? at - player.Transform.Position : Away(player.Transform.Position);
        HoldToward(aim);
        // The character settles on the keys' heading within a second; the shot goes then, turned or not.
        StepWhile(() => MathF.Abs(DeltaAngle(player.Transform.EulerAngles.Y, Heading(aim))) >= 1f, 60);
        Hold(Vector2.Zero);
        Step();

        Devices.SetMouseButton(MouseButton.Right, true);
        Step();
        Devices.SetMouseButton(MouseButton.Right, false);
        var projectile = Find<Projectile>();
        for (var frame = 0; projectile.SceneObject.ActiveSelf; frame++)
        {
            if (frame >= MaxWaitFrames) throw new TimeoutException("the shot never ended");
            var next = tryToWin && frame < MaxSteerFrames ? Nearest(projectile.Transform.Position) : null;
            if (next is { } p) HoldToward(p - projectile.Transform.Position);
            else Hold(Vector2.Zero);
            Step();
        }
        Hold(Vector2.Zero);
        Until(() => hud.ResultUI.Enabled);
        return hud.txtWinResultTitle.Enabled;
    }

    /// <summary>Clicks the button once it is shown, first closing any advert over it.</summary>
    private void Click(Button button)
    {
        CloseAdverts();
        Until(() => button.IsInteractable);
        Press(button);
    }

    /// <summary>
    /// Moves the mouse over the middle of the button, looks at it as long as a double click lasts
    /// (a button that came up under the resting mouse ignores presses for so long), then presses
    /// and lets go of the left button.
    /// </summary>
    private void Press(Button button)
    {
        Devices.MousePosition = button.GetComponent<Image>()!.GetScreenRect().Center;
        for (var i = 0; i < LookFrames; i++) Step();
        Devices.SetMouseButton(MouseButton.Left, true);
        Step();
        Devices.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>An advert may cover the screen after Exit; a player closes it with its own button.</summary>
    private void CloseAdverts()
    {
        var overlay = Runtime.Scenes.Persistent.FindFirst<SimulatedAdvertOverlay>(includeInactive: true);
        if (overlay is null || !overlay.IsShown) return;
        Press(overlay.CloseButton);
        if (overlay.IsShown) throw new InvalidOperationException("the advert's Close button did not close it");
        AdvertsClosed++;
    }

    private void WaitForDoors()
    {
        var frames = (int)MathF.Ceiling((SlideDoorTransitionSystem.OpenDelay + SlideDoors.Seconds + 0.05f) / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            CloseAdverts();
            Step();
        }
    }

    /// <summary>The keys of the eight headings nearest to <paramref name="direction"/> on the ground.</summary>
    private void HoldToward(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.X, direction.Z);
        var sector = (int)MathF.Round(angle / (MathF.PI / 4));
        var heading = sector * (MathF.PI / 4);
        var x = MathF.Round(MathF.Sin(heading));
        var y = MathF.Round(MathF.Cos(heading));
        Hold(new Vector2(x, y));
    }

    private void Hold(Vector2 keys)
    {
        Devices.SetKey(Key.W, keys.Y > 0);
        Devices.SetKey(Key.S, keys.Y < 0);
        Devices.SetKey(Key.D, keys.X > 0);
        Devices.SetKey(Key.A, keys.X < 0);
    }

    private Vector3? Nearest(Vector3 from)
    {
        enemies.Clear();
        Scene.FindAll(enemies);
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.SceneObject.ActiveInHierarchy || e.statComp.HP <= 0) continue;
            var d = Vector3.DistanceSquared(e.Transform.Position, from);
            if (d < bestDistance) { bestDistance = d; best = e.Transform.Position; }
        }
        return best;
    }

    /// <summary>Of the eight headings the keys give, the one farthest from every enemy.</summary>
    private Vector3 Away(Vector3 from)
    {
        var best = Vector3.UnitX;
        var bestScore = float.MinValue;
        enemies.Clear();
        Scene.FindAll(enemies);
        for (var i = 0; i < 8; i++)
        {
            var heading = i * MathF.PI / 4;
            var direction = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
            var score = float.MaxValue;
            for (var j = 0; j < enemies.Count; j++)
            {
                if (!enemies[j].SceneObject.ActiveInHierarchy) continue;
                var to = Vector3.Normalize(enemies[j].Transform.Position - from);
                score = MathF.Min(score, -Vector3.Dot(to, direction));
            }
            if (score > bestScore) { bestScore = score; best = direction; }
        }
        return best;
    }

    private static float Heading(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.X, direction.Z);
        var sector = MathF.Round(angle / (MathF.PI / 4));
        return sector * 45f;
    }

    private static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    private void Until(Func<bool> condition)
    {
        StepWhile(() => !condition(), MaxWaitFrames);
        if (!condition()) throw new TimeoutException($"waited {MaxWaitFrames} frames in {Scene.Name}");
    }

    private void StepWhile(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && condition(); i++) Step();
    }

    private void Step()
    {
        if (Runtime.HasQuit) throw new InvalidOperationException("the game quit during the soak");
        var start = Stopwatch.GetTimestamp();
        host.Step(FrameTime);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (FrameCount == frameTimes.Length) Array.Resize(ref frameTimes, frameTimes.Length * 2);
        frameTimes[FrameCount++] = elapsed;
    }

    private T Find<T>() where T : class =>
        Scene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in {Scene.Name}");
}
