using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Animation;

/// <summary>Small controllers shaped like the game's characters.</summary>
internal static class Controllers
{
    /// <summary>Idle until "Start"; a one-second start clip leads to the ready pose "Maintain"; "Fire" shoots and goes back to idle.</summary>
    public static AnimatorController Player()
    {
        var c = new AnimatorController("Player").AddTrigger("Start").AddTrigger("Fire");
        c.AddState("Idle", 1f, loop: true);
        c.AddState("StartUp", 1f);
        c.AddState("Maintain", 1f, loop: true);
        c.AddState("Shoot", 0.5f);
        c.AddTransition("Idle", "StartUp").WhenTrigger("Start");
        c.AddTransition("StartUp", "Maintain").AfterExitTime(1f);
        c.AddTransition("Maintain", "Shoot").WhenTrigger("Fire");
        c.AddTransition("Shoot", "Idle").AfterExitTime(1f);
        return c;
    }

    /// <summary>Stands until hit or dead; "Die" wins from any state.</summary>
    public static AnimatorController Enemy()
    {
        var c = new AnimatorController("Enemy").AddBool("Die").AddTrigger("GetHit");
        c.AddState("Stand", 2f, loop: true);
        c.AddState("Hit", 0.25f);
        c.AddState("Dead", 1f);
        c.AddAnyStateTransition("Dead").WhenBool("Die", true);
        c.AddTransition("Stand", "Hit").WhenTrigger("GetHit");
        c.AddTransition("Hit", "Stand").AfterExitTime(1f);
        return c;
    }

    public static (HeadlessHost Host, Animator Animator) Run(AnimatorController controller)
    {
        Animator? animator = null;
        var host = Hosts.Run(_ =>
        {
            var model = new SceneObject("character");
            animator = new SceneObject("model", model.Transform).AddComponent<Animator>();
            animator.Controller = controller;
        });
        return (host, animator!);
    }
}
