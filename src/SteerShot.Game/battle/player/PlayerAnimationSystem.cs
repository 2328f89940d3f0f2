using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Animation;

/// <summary>The character's start and fire animations, and the watch that unlocks control on the ready pose.</summary>
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "FIRE is the trigger's id and Fire() pulls it: the game's names for both.")]
public class PlayerAnimationSystem
{
    public const string MAINTAIN = "Maintain";

    public readonly int START_FIRE;
    public readonly int FIRE;
    private readonly Animator animator;
    private bool isUnclockControl;

    /// <summary>Raised with true when the ready pose is reached after a start.</summary>
    public Action<bool>? UnclockControl;

    public PlayerAnimationSystem(Animator _animator)
    {
        START_FIRE = Animator.StringToHash("Start");
        FIRE = Animator.StringToHash("Fire");
        animator = _animator ?? throw new ArgumentNullException(nameof(_animator), "The character needs an animator to know when it is ready");
        isUnclockControl = false;
    }

    public void StartFire()
    {
        animator.SetTrigger(START_FIRE);
        isUnclockControl = false;
    }

    public void Fire() => animator.SetTrigger(FIRE);

    public void Tick()
    {
        if (isUnclockControl || !animator.GetCurrentStateInfo(0).IsName(MAINTAIN)) return;
        UnclockControl?.Invoke(true);
        isUnclockControl = true;
    }
}
