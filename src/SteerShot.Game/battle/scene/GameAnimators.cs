using SteerShot.Engine.Animation;

/// <summary>
/// The two state machines of the stages, made once per run and shared by every copy. The
/// character reaches its ready pose "Maintain" only through the start animation, so control
/// cannot unlock before the first countdown has run out.
/// </summary>
public static class GameAnimators
{
    public const string Idle = "Idle";
    public const string GetHit = "GetHit";
    public const string Die = "Die";
    public const string Start = "Start";
    public const string Fire = "Fire";
    public const string Draw = "Draw";
    public const string Maintain = "Maintain";
    public const string Release = "Release";

    /// <summary>Seconds of the character's start animation before it stands ready.</summary>
    public const float DrawSeconds = 0.5f;

    private static AnimatorController? enemy;
    private static AnimatorController? character;

    public static AnimatorController Enemy => LazyInitializer.EnsureInitialized(ref enemy, BuildEnemy);
    public static AnimatorController Character => LazyInitializer.EnsureInitialized(ref character, BuildCharacter);

    private static AnimatorController BuildEnemy()
    {
        var c = new AnimatorController("Enemy");
        c.AddTrigger(GetHit).AddBool(Die);
        c.AddState(Idle, 1.6f, loop: true);
        c.AddState(GetHit, 0.3f);
        c.AddState(Die, 1f, loop: true);
        c.EntryState = Idle;
        // Death wins over a flinch: it is checked first from any state.
        c.AddAnyStateTransition(Die).WhenBool(Die, true);
        c.AddAnyStateTransition(GetHit).WhenTrigger(GetHit).AllowTransitionToSelf();
        c.AddTransition(GetHit, Idle).AfterExitTime(1f);
        c.AddTransition(Die, Idle).WhenBool(Die, false);
        return c;
    }

    private static AnimatorController BuildCharacter()
    {
        var c = new AnimatorController("Character");
        c.AddTrigger(Start).AddTrigger(Fire);
        c.AddState(Idle, 1.6f, loop: true);
        c.AddState(Draw, DrawSeconds);
        c.AddState(Maintain, 1.6f, loop: true);
        c.AddState(Release, 0.35f);
        c.EntryState = Idle;
        c.AddTransition(Idle, Draw).WhenTrigger(Start);
        c.AddTransition(Draw, Maintain).AfterExitTime(1f);
        c.AddTransition(Maintain, Release).WhenTrigger(Fire);
        c.AddTransition(Release, Idle).AfterExitTime(1f);
        // A trigger that no state wants now is dropped, so it cannot fire a stale move later:
        // a fire press before the first start must not release the bow the moment it is ready.
        c.AddTransition(Idle, Idle).WhenTrigger(Fire);
        c.AddTransition(Maintain, Maintain).WhenTrigger(Start);
        return c;
    }
}
