using System.Collections.Concurrent;
using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;

/// <summary>
/// One projectile template per type: its flight and hit numbers, its shot sound, a trigger
/// sphere with a body so the physics reports its contacts, and its model. Made once per run.
/// </summary>
public static class ProjectileTemplates
{
    public const float Radius = 0.3f;

    // Every game of the process shares it, and the tests run several at once.
    private static readonly ConcurrentDictionary<ProjectileType, SceneObject> Built = new();

    public static SceneObject Of(ProjectileType type) => Built.GetOrAdd(type, static type => Build(ProjectileLook.Of(type)));

    private static SceneObject Build(ProjectileLook look)
    {
        var root = SceneObject.CreateTemplate("Projectile " + look.Type);
        root.Layer = GameLayers.Projectile;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = Radius;
        root.AddComponent<Rigidbody>();
        ProjectileModels.Build(ModelKit.Group(root, "Model"), look);

        var projectile = root.AddComponent<Projectile>();
        projectile.projectileComp.State = SystemState.Active;
        projectile.projectileComp.BaseVelocity = look.BaseVelocity;
        projectile.projectileComp.Velocity = look.BaseVelocity;
        projectile.projectileComp.MaxVelocity = look.MaxVelocity;
        projectile.projectileComp.AdditionVelocity = look.AdditionVelocity;
        projectile.projectileComp.TurnSmoothTime = look.TurnSmoothTime;
        projectile.hitComp.HitLayer = GameLayers.ProjectileHitMask;
        projectile.hitComp.Damage = look.Damage;
        projectile.audioComp.ShootSfx = GameSounds.ShotClip(look.Type);
        return root;
    }
}
