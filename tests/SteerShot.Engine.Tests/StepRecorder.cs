/*
 * Records the order in which the engine calls a component's lifecycle methods, for tests to
 * compare with an expected list. Journal is static and isn't cleared here, so entries from earlier
 * use stay until a test removes them.
 */
using SteerShot.Engine.Core;

namespace SteerShot.Engine.Tests;

/// <summary>Writes "name:step" into a shared journal for every step it receives.</summary>
public class StepRecorder : Component
{
    public static readonly List<string> Journal = new();
    public string Label = "";
    public Action<StepRecorder>? OnAwakeDo;

    private void Note(string step) => Journal.Add($"{Label}:{step}");

    /// <summary>
    /// Notes the step before running the hook, so whatever the hook causes is recorded after
    /// "awake".
    /// </summary>
    protected internal override void Awake() { Note("awake"); OnAwakeDo?.Invoke(this); }
    protected internal override void OnEnable() => Note("enable");
    protected internal override void Start() => Note("start");
    protected internal override void Update() => Note("update");
    protected internal override void LateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnApplicationQuit() => Note("quit");
}
