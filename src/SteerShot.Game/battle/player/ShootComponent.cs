using SteerShot.Engine.Core;

/// <summary>The character's shot: the projectile template in use, the turn's smoothing, and the one projectile of the stage.</summary>
[Serializable]
public class ShootComponent
{
    /// <summary>The stage's default; replaced by the projectile chosen in the lobby when there is one.</summary>
    public SceneObject ProjectilePrefab = null!;

    public float TurnSmoothTime;

    /// <summary>The turn's smoothing velocity in degrees per second; run-time state, never reset.</summary>
    [NonSerialized] public float TurnSmoothVelocity;

    /// <summary>The stage's one projectile, made when the character starts.</summary>
    [NonSerialized, NotCloned] public SceneObject? ProjectileCache;
}
