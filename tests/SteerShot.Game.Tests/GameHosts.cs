using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Game.Tests;

/// <summary>Headless games for tests: scenes from delegates, a private temporary data folder each.</summary>
internal static class GameHosts
{
    public static HeadlessHost Run(params Action<Scene>[] scenes)
    {
        var builders = new ISceneBuilder[scenes.Length];
        for (var i = 0; i < scenes.Length; i++) builders[i] = new SceneBuilder($"scene {i}", scenes[i]);
        return new HeadlessHost(builders).Start();
    }

    /// <summary>A game with one empty scene, for code that only needs a running runtime.</summary>
    public static HeadlessHost Empty() => Run(_ => { });

    public static IReadOnlyList<string> Log(this HeadlessHost host) => host.Runtime.Log.Lines;
}
