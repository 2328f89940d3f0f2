using System.Numerics;
using SteerShot.Engine.Core;

/// <summary>The character's turn and its shot: one projectile made once, shown and placed at each shot.</summary>
public class ShootSystem
{
    private readonly ShootComponent shootComp;
    public readonly Vector3 ShootPoint;
    private readonly Player Owner;

    /// <summary>Raised with false after each shot, which locks control.</summary>
    public Action<bool>? UnlockControl;

    public ShootSystem(Player owner, ShootComponent _shootComp)
    {
        ShootPoint = new Vector3(0f, 0.8f, 1f);
        Owner = owner;
        shootComp = _shootComp;
        var projectile = SceneObject.Instantiate(shootComp.ProjectilePrefab);
        shootComp.ProjectileCache = projectile;
        projectile.SetActive(false);
    }

    public void Shoot()
    {
        var projectile = shootComp.ProjectileCache!;
        projectile.SetActive(true);
        var owner = Owner.Transform;
        projectile.Transform.Position = owner.TransformPoint(ShootPoint);
        projectile.Transform.Rotation = owner.Rotation;
        UnlockControl?.Invoke(false);
    }

    public void Turn(Vector2 Axis) =>
        DampedYaw.Turn(Owner.Transform, Axis, shootComp.TurnSmoothTime, ref shootComp.TurnSmoothVelocity);
}
