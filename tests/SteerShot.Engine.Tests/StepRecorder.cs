using SteerShot.Engine;

namespace SteerShot.Engine.Tests;

/// <summary>Writes "name:step" into a shared journal for every step it receives.</summary>
public class StepRecorder : Component
{
    public static readonly List<string> Journal = new();
    public string Label = "";
    public Action<StepRecorder>? OnAwakeDo;

    private void Note(string step) => Journal.Add($"{Label}:{step}");

    protected internal override void Awake() { Note("awake"); OnAwakeDo?.Invoke(this); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void Start() => Note("start");
    protected internal override void Update() => Note("update");
    protected internal override void LateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnApplicationQuit() => Note("quit");
}

[ExecutionOrder(-100)]
public sealed class EarlyRecorder : StepRecorder;

internal static class Hosts
{
    public static HeadlessHost Run(params Action<Scene>[] scenes)
    {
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
