using SteerShot.Engine.Core;
using Tavrin.ObserverPattern;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// Stage one with as many enemies as its arena holds, started and played until the character
/// stands ready to fire. Works on either host: it only needs the runtime and a way to run one
/// frame of fixed length. The window tests compile this file too, so the picture they pin is
/// the scene the benchmarks time.
/// </summary>
internal static class LargestRound
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Starts the round and returns its character once it may fire.</summary>
    public static Player StartAndAim(Runtime runtime, Action<float> frame)
    {
        frame(FrameTime);
        var controller = Find<GameController>(runtime);
        var spawner = Find<Spawner>(runtime);
        var count = (byte)Math.Min(spawner.GetFreeCellCount(), byte.MaxValue);
        var round = controller.GetRoundComponent;
        round.RoundEnemy = count;
        round.EnemyRemain = count;
        EventDispatcher.Instance.PostEvent(EventID.PrepareSpawnEnemy, new PrepareSpawnInfo(count, round.Round));
        Find<GameplayHUD>(runtime).OnClickStartGame();

        var player = Find<Player>(runtime);
        for (var i = 0; i < 2000 && player.InputCallbackSystem?.IsCanControl != true; i++) frame(FrameTime);
        if (player.InputCallbackSystem?.IsCanControl != true) throw new InvalidOperationException("control never unlocked");
        return player;
    }

    public static T Find<T>(Runtime runtime) where T : class =>
        runtime.Scenes.ActiveScene.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the stage");
}
