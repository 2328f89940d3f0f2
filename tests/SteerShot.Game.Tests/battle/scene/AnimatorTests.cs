/*
 * Steps animators in a headless host to check which state a trigger or flag leads to, and compares
 * the four enemy templates with one another. Play puts an Animator on a bare figure and lets it
 * enter its first state; the state tests then set parameters, advance time and read
 * CurrentStateName. The template test works on the templates directly, without a host.
 */
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Physics;

namespace SteerShot.Game.Tests;

/// <summary>The character's and the enemies' state machines as the battle drives them.</summary>
public class AnimatorTests
{
    /// <summary>
    /// The animator is created inside Run's callback, and the extra step lets the newly assigned
    /// controller take effect. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost, Animator) Play(AnimatorController controller)
    {
        Animator? animator = null;
        var host = GameHosts.Run(_ => animator = new SceneObject("Figure").AddComponent<Animator>());
        animator!.Controller = controller;
        host.Step();
        return (host, animator);
    }

    [Fact]
    public void The_character_stands_ready_only_after_its_start_animation()
    {
        var (host, animator) = Play(GameAnimators.Character);
        using var _ = host;
        animator.SetTrigger(GameAnimators.Fire);
        // Ten seconds of frames: a Fire trigger with no Start before it must not lead to Maintain.
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            Assert.NotEqual(GameAnimators.Maintain, animator.CurrentStateName);
        }
        animator.SetTrigger(GameAnimators.Start);
        host.Step();
        Assert.Equal(GameAnimators.Draw, animator.CurrentStateName);
        host.RunFor(GameAnimators.DrawSeconds);
        Assert.Equal(GameAnimators.Maintain, animator.CurrentStateName);
        animator.SetTrigger(GameAnimators.Fire);
        host.Step();
        Assert.Equal(GameAnimators.Release, animator.CurrentStateName);
        host.RunFor(1f);
        Assert.Equal(GameAnimators.Idle, animator.CurrentStateName);
    }

    [Fact]
    public void An_enemy_flinches_dies_and_stands_again_when_pooled()
    {
        var (host, animator) = Play(GameAnimators.Enemy);
        using var _ = host;
        animator.SetTrigger(GameAnimators.GetHit);
        host.Step();
        Assert.Equal(GameAnimators.GetHit, animator.CurrentStateName);
        host.RunFor(0.5f);
        Assert.Equal(GameAnimators.Idle, animator.CurrentStateName);

        animator.SetBool(GameAnimators.Die, true);
        // A hit on a dying enemy must not pull it out of the Die state.
        animator.SetTrigger(GameAnimators.GetHit);
        host.RunFor(2f);
        Assert.Equal(GameAnimators.Die, animator.CurrentStateName);

        // Switching the object off and on stands for its return from the pool. It resets both the
        // current state and the Die flag, so no death carries over into the next use.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(GameAnimators.Idle, animator.CurrentStateName);
        Assert.False(animator.GetBool(GameAnimators.Die));
    }

    [Fact]
    public void The_four_enemy_kinds_differ_in_shape_and_colour()
    {
        var looks = EnemyKind.All.Select(k => EnemyTemplates.Of(k)).ToList();
        // Four distinct fingerprints from the templates mean that no two kinds look alike.
        Assert.Equal(4, looks.Select(CatalogueTests.Fingerprint).Distinct().Count());
        Assert.Equal(4, EnemyKind.All.Select(k => k.Body).Distinct().Count());
        foreach (var template in looks)
        {
            var enemy = template.GetComponent<Enemy>()!;
            Assert.Equal(template.Name, enemy.infoComp.Type.ToString());
            Assert.Equal(GameLayers.Enemy, template.Layer);
            Assert.NotNull(template.GetComponent<BoxCollider>());
            Assert.Same(HpBarTemplate.Template, enemy.hudComp.HUDPrefab);
            Assert.NotNull(enemy.vfxComp.GetHitVfx);
        }
    }
}
