using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using Tavrin.Utilities;

/// <summary>
/// The character: turns toward the stick and fires the round's one projectile. Control is locked
/// from the start, unlocks when the start animation reaches its ready pose, and locks at the shot.
/// </summary>
public class Player : BaseSingleton<Player>
{
    public const string SHOOT_SFX = "Shoot";

    [NotCloned] private PlayerInputCallbackSystem? _InputCallbackSystem;
    [NotCloned] private ShootSystem _ShootSystem = null!;
    [NotCloned] private PlayerAnimationSystem _AnimationSystem = null!;
    [NotCloned] private SfxSystem _SfxSystem = null!;

    public ShootComponent shootComp = new();
    public SfxComponent sfxComp = new();

    [NotCloned] private Animator animator = null!;

    /// <summary>The character's input and control lock; none on a duplicate.</summary>
    public PlayerInputCallbackSystem? InputCallbackSystem => _InputCallbackSystem;

    protected override void OnAwake() => _InputCallbackSystem = new PlayerInputCallbackSystem(this);

    protected override void OnEnable() => _InputCallbackSystem?.EnableInput();

    protected override void OnDisable() => _InputCallbackSystem?.DisableInput();

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>()!;
        // A holder without a selection has no template to give; the stage's default stays then.
        if (DataTransferObject.Instance?.GetProjectilePrefab is { } selected) shootComp.ProjectilePrefab = selected;
        UseProjectileShotSound();
        _ShootSystem = new ShootSystem(this, shootComp);
        _AnimationSystem = new PlayerAnimationSystem(animator);
        _SfxSystem = new SfxSystem(sfxComp);
        _AnimationSystem.UnclockControl += _InputCallbackSystem!.UnlockControl;
        _ShootSystem.UnlockControl += _InputCallbackSystem.UnlockControl;
    }

    protected override void Update()
    {
        _InputCallbackSystem!.Tick();
        _AnimationSystem.Tick();
    }

    public void GetStart() => _AnimationSystem.StartFire();

    public void Fire()
    {
        _SfxSystem.PlayAudio(SHOOT_SFX);
        _AnimationSystem.Fire();
        _ShootSystem.Shoot();
    }

    public void Rotate(Vector2 Axis) => _ShootSystem.Turn(Axis);

    // The character's "Shoot" entry plays the chosen projectile's own shot with the entry's settings.
    // A template without a projectile or a list without the entry keeps the authored sound.
    private void UseProjectileShotSound()
    {
        var projectile = shootComp.ProjectilePrefab.GetComponent<Projectile>();
        if (projectile is null) return;
        var list = sfxComp.SfxList;
        for (var i = 0; i < list.Count; i++)
        {
            if (!string.Equals(list[i].Name, SHOOT_SFX, StringComparison.Ordinal)) continue;
            list[i].AudioFile = projectile.GetShootSFX;
            return;
        }
    }
}
