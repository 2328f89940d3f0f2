/*
 * Hashes two parameter names once and drives the animator through them; with a null animator both
 * calls do nothing.
 */
using SteerShot.Engine.Animation;

/// <summary>An enemy's hit and death animations.</summary>
public class EnemyAnimationSystem
{
    private readonly int DIE_ID;
    private readonly int GET_HIT_ID;
    private readonly Animator? animator;

    public EnemyAnimationSystem(Animator? _animator)
    {
        // Both strings must match parameter names in the enemy's animator.
        DIE_ID = Animator.StringToHash("Die");
        GET_HIT_ID = Animator.StringToHash("GetHit");
        animator = _animator;
    }

    public void Die(bool state) => animator?.SetBool(DIE_ID, state);

    public void GetHit() => animator?.SetTrigger(GET_HIT_ID);
}
