using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using Tavrin.ObserverPattern;

/// <summary>
/// One pooled enemy: loses hit points to the projectile, dies at zero paying its full hit points
/// into the round's coins, and goes back to the pool when the next round is prepared or the
/// round is lost.
/// </summary>
public class Enemy : Component, INormalHit
{
    [Inject] private EnemyObjectPooling _ObjectPooler = null!;
    [NotCloned] private EnemyAnimationSystem? _AnimationSystem;
    [NotCloned] private EnemyVfxSystem? _VFxSystem;
    [NotCloned] private EnemyHUDSystem? _HUDSystem;

    public StatComponent statComp;
    public EnemyInfoComponent infoComp = new();
    public EnemyVfxComponent vfxComp = new();
    public EnemyHUDComponent hudComp = new();

    [NotCloned] private Action<object?> PrepareSpawnAction = null!;
    [NotCloned] private Action<object?> ProjectileFailAction = null!;
    [NotCloned] private string ENEMY_TAG = "";
    [NotCloned] private Animator? animator;

    /// <summary>The enemy's hit bar; none before its first start.</summary>
    public EnemyHUDSystem? HUDSystem => _HUDSystem;

    protected override void Awake()
    {
        ENEMY_TAG = infoComp.Type.ToString();
        PrepareSpawnAction = info => PrepareSpawn(info as PrepareSpawnInfo);
        ProjectileFailAction = _ => BackToPool();
    }

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        this.RegisterListener(EventID.PrepareSpawnEnemy, PrepareSpawnAction);
        this.RegisterListener(EventID.ProjectileFail, ProjectileFailAction);
        _AnimationSystem = new EnemyAnimationSystem(animator);
        _VFxSystem = new EnemyVfxSystem(vfxComp);
        _HUDSystem = new EnemyHUDSystem(hudComp, SceneObject);
        _HUDSystem.SetMaxHP(statComp.BaseHP);
    }

    protected override void OnEnable() => _HUDSystem?.SetHUDState(true);

    protected override void LateUpdate() => _HUDSystem?.Tick();

    public void Hit(int damage)
    {
        if (statComp.HP < 1) return;
        statComp.HP = unchecked(statComp.HP - damage);
        if (statComp.HP < 0) statComp.HP = 0;
        _VFxSystem?.GetHit();
        _HUDSystem?.UpdateHP(statComp.HP);
        if (statComp.HP > 0)
        {
            _AnimationSystem?.GetHit();
            return;
        }
        _AnimationSystem?.Die(true);
        // Coins before the kill: the last enemy's pay is in the round's total when the round ends.
        GameController.Instance?.UpdateCoin(statComp.BaseHP);
        GameController.Instance?.DecreaseEnemyCount();
    }

    [SuppressMessage("Style", "IDE0060:Remove unused parameter", Justification = "The work on the event takes its info; an enemy going back to its pool needs none of it.")]
    private void PrepareSpawn(PrepareSpawnInfo? info) => BackToPool();

    private void BackToPool()
    {
        statComp.HP = statComp.BaseHP;
        _HUDSystem?.SetMaxHP(statComp.BaseHP);
        _HUDSystem?.SetHUDState(false);
        // An enemy already in the pool is only reset: queuing it twice would hand it out twice.
        if (SceneObject.ActiveSelf) _ObjectPooler.ReturnToPool(ENEMY_TAG, SceneObject, true);
    }
}
