using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Tests.Physics;

/// <summary>Writes "receiver&lt;-other" for every begin-touch it gets; can act on it, as the projectile does.</summary>
public class TouchLog : Component
{
    public static readonly List<string> Journal = new();
    public string Label = "";
    public Action<TouchLog, Collider>? OnTouch;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{(Label.Length > 0 ? Label : Name)}<-{other.Name}");
        OnTouch?.Invoke(this, other);
    }
}
