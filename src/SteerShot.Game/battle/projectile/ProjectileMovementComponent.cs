/// <summary>The projectile's flight as authored on its template, and its current speed.</summary>
[Serializable]
public class ProjectileMovementComponent
{
    public SystemState State;

    /// <summary>The speed every reset restores: the start of every flight after the first.</summary>
    public float BaseVelocity;

    /// <summary>The ramp works only while the speed is below this; its last step may pass it.</summary>
    public float MaxVelocity;

    /// <summary>The current speed; the template's value starts the stage's first flight.</summary>
    public float Velocity;

    public float TurnSmoothTime;

    /// <summary>The ramp's acceleration in units per second per second.</summary>
    public float AdditionVelocity;
}
