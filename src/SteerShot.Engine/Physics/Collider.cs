namespace SteerShot.Engine;

/// <summary>A solid or trigger volume on its object's layer.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
