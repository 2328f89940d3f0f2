using System.Diagnostics;
using SteerShot.Engine;
using Tavrin.ObserverPattern;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// Stage one with the largest round its arena holds, played to the shot: the frames measured are
/// those in which the projectile flies, from the frame after the shot to the last one before it ends.
/// Works on either host: it only needs the runtime and a way to run one frame.
/// </summary>
internal sealed class BattleScenario(Runtime runtime, Action<float> frame, Action<bool> fireButton)
{
    private const float FrameTime = 1f / 60f;

    public int Enemies { get; private set; }

    public FlightResult FlyOnce()
    {
        frame(FrameTime);
        var controller = Find<GameController>();
        var spawner = Find<Spawner>();
        var count = (byte)Math.Min(spawner.GetFreeCellCount(), byte.MaxValue);
        var round = controller.GetRoundComponent;
        round.RoundEnemy = count;
        round.EnemyRemain = count;
        EventDispatcher.Instance.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(count, round.Round));
        Find<GameplayHUD>().OnClickStartGame();

        var player = Find<Player>();
        for (var i = 0; i < 2000 && player.InputCallbackSystem?.IsCanControl != true; i++) frame(FrameTime);
        if (player.InputCallbackSystem?.IsCanControl != true) throw new InvalidOperationException("control never unlocked");
        Enemies = CountShown<Enemy>();
        AnyHitThisFrame();

        fireButton(true);
        frame(FrameTime);
        fireButton(false);
        var projectile = Find<Projectile>();

        var times = new List<double>(512);
        var steadyAllocated = 0L;
        var steadyFrames = 0;
        var framesWithHits = 0;
        while (projectile.SceneObject.ActiveSelf && times.Count < 5000)
        {
            var remain = controller.GetEnemyRemain;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame(FrameTime);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (!projectile.SceneObject.ActiveSelf) break;
            times.Add(elapsed);
            // A frame in which an enemy is hit rewrites its hit-point text; the others are steady.
            if (controller.GetEnemyRemain != remain || AnyHitThisFrame()) framesWithHits++;
            else
            {
                steadyFrames++;
                steadyAllocated += allocated;
            }
        }
        return new FlightResult(times.ToArray(), steadyFrames, steadyAllocated, framesWithHits);
    }

    private readonly List<Enemy> enemies = new();
    private readonly Dictionary<Enemy, int> lastHp = new();

    private bool AnyHitThisFrame()
    {
        enemies.Clear();
        runtime.Scenes.ActiveScene.FindAll(enemies);
        var hit = false;
        foreach (var e in enemies)
        {
            var hp = e.statComp.HP;
            if (lastHp.TryGetValue(e, out var before) && before != hp) hit = true;
            lastHp[e] = hp;
        }
        return hit;
    }

    private int CountShown<T>() where T : Component
    {
        var all = new List<T>();
        runtime.Scenes.ActiveScene.FindAll(all);
        var shown = 0;
        foreach (var c in all)
            if (c.SceneObject.ActiveInHierarchy) shown++;
        return shown;
    }

    private T Find<T>() where T : class =>
        runtime.Scenes.ActiveScene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the stage");
}

internal readonly record struct FlightResult(double[] FrameTimes, int SteadyFrames, long SteadyAllocated, int FramesWithHits);
