using System.Diagnostics;
using SteerShot.Engine.Core;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// Stage one with the largest round its arena holds, played to the shot: the frames measured are
/// those in which the projectile flies, from the frame after the shot to the last one before it ends.
/// Works on either host: it only needs the runtime and a way to run one frame.
/// </summary>
internal sealed class BattleScenario(Runtime runtime, Action<float> frame, Action<bool> fireButton)
{
    private const float FrameTime = LargestRound.FrameTime;

    public int Enemies { get; private set; }

    public FlightResult FlyOnce()
    {
        LargestRound.StartAndAim(runtime, frame);
        var controller = LargestRound.Find<GameController>(runtime);
        Enemies = CountShown<Enemy>();
        AnyHitThisFrame();

        fireButton(true);
        frame(FrameTime);
        fireButton(false);
        var projectile = LargestRound.Find<Projectile>(runtime);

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
}
