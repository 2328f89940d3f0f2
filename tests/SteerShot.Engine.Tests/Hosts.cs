/*
 * Starts headless hosts whose scenes come from delegates, named "scene 0", "scene 1" and so on,
 * and adds labelled step recorders to them.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests;

internal static class Hosts
{
    public static HeadlessHost Run(params Action<Scene>[] scenes)
    {
        // The journal is static, so steps from an earlier test would otherwise remain in it.
        StepRecorder.Journal.Clear();
        var builders = scenes.Select((build, i) => (ISceneBuilder)new SceneBuilder($"scene {i}", build)).ToArray();
        return new HeadlessHost(builders).Start();
    }

    public static T Add<T>(string name, string label, Transform? parent = null) where T : StepRecorder, new()
    {
        var c = new SceneObject(name, parent).AddComponent<T>();
        c.Label = label;
        return c;
    }
}
