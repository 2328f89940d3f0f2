using System.Numerics;
using SteerShot.Engine.Core;

/// <summary>The projectile's flight: forward along its facing, steered by the stick, speeding up.</summary>
public class ProjectileMovementSystem
{
    private readonly ProjectileMovementComponent projectileComp;
    private readonly Projectile projectile;
    private readonly Transform ProjectileTransform;

    /// <summary>The steering turn's smoothing velocity; carries over from one flight to the next.</summary>
    private float TurnSmoothVelocity;

    public ProjectileMovementSystem(Projectile _projectile, ProjectileMovementComponent _projectileComp)
    {
        projectile = _projectile;
        projectileComp = _projectileComp;
        ProjectileTransform = projectile.Transform;
    }

    public void Move()
    {
        if (projectileComp.State == SystemState.Block) return;
        // Along the facing, unscaled: speed is world units per second whatever the model's size.
        ProjectileTransform.Position += ProjectileTransform.Forward * (projectileComp.Velocity * SteerShot.Engine.Facades.Time.DeltaTime);
    }

    public void Turn(Vector2 Axis) =>
        DampedYaw.Turn(ProjectileTransform, Axis, projectileComp.TurnSmoothTime, ref TurnSmoothVelocity);

    public void ChangeState(SystemState state) => projectileComp.State = state;

    public void ResetVelocity() => projectileComp.Velocity = projectileComp.BaseVelocity;

    public void Tick()
    {
        if (projectileComp.Velocity < projectileComp.MaxVelocity)
            projectileComp.Velocity += projectileComp.AdditionVelocity * SteerShot.Engine.Facades.Time.DeltaTime;
    }
}
