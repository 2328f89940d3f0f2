using System.Numerics;
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;
using Tavrin.ObserverPattern;

/// <summary>
/// The round's one shot. While shown it flies along its facing, steers toward the stick and
/// speeds up; it pierces every enemy it touches, and anything else of its hit layers stops it,
/// losing the round while enemies remain. A won round stops and hides it.
/// </summary>
public class Projectile : Component
{
    [NotCloned] private ProjectileInputCallbackSystem _InputCallbackSystem = null!;
    [NotCloned] private ProjectileMovementSystem? _MovementSystem;

    public ProjectileMovementComponent projectileComp = new();
    public ProjectileHitComponent hitComp = new();
    public ProjectileAudioComponent audioComp = new();

    [NotCloned] private Action<object?> FinishRoundAction = null!;

    public AudioClip? GetShootSFX => audioComp.ShootSfx;

    /// <summary>The steering input; none before the projectile was first made.</summary>
    public ProjectileInputCallbackSystem? InputCallbackSystem => _InputCallbackSystem;

    protected override void Awake()
    {
        _InputCallbackSystem = new ProjectileInputCallbackSystem(this);
        FinishRoundAction = _ => FinishRound();
    }

    protected override void OnEnable()
    {
        _MovementSystem?.ChangeState(SystemState.Active);
        _InputCallbackSystem.EnableInput();
    }

    protected override void OnDisable() => _InputCallbackSystem.DisableInput();

    protected override void Start()
    {
        this.RegisterListener(EventID.FinishRound, FinishRoundAction);
        _MovementSystem = new ProjectileMovementSystem(this, projectileComp);
    }

    protected override void Update()
    {
        // The move uses the heading the frame began with; this frame's turn shows in the next move.
        _MovementSystem!.Move();
        _InputCallbackSystem.Tick();
        _MovementSystem.Tick();
    }

    public void RotateProjectile(Vector2 Axis) => _MovementSystem?.Turn(Axis);

    protected override void OnTriggerEnter(Collider other)
    {
        var bit = hitComp.HitLayer & (1 << (other.SceneObject.Layer % 32));
        if (bit <= 0) return;
        if (other.GetComponent<INormalHit>() is { } target)
        {
            target.Hit(hitComp.Damage);
            return;
        }
        _MovementSystem?.ChangeState(SystemState.Block);
        if ((GameController.Instance?.GetEnemyRemain ?? 0) == 0) return;
        FinishRound();
        // Every listener of the loss finds the projectile already hidden.
        this.PostEvent(EventID.ProjectileFail);
    }

    private void FinishRound()
    {
        _MovementSystem?.ChangeState(SystemState.Block);
        _MovementSystem?.ResetVelocity();
        SceneObject.SetActive(false);
    }
}
