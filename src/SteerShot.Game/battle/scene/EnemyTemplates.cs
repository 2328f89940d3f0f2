using System.Collections.Concurrent;
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;

/// <summary>
/// One template per enemy kind: model, animator and its poses, hit sparks, the collider the
/// projectile touches (on the enemy's own object, on the enemy layer) and the floating bar.
/// Made once per run; the stages' pools copy them.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Models are authored about 2 units tall; the arena's camera wants them a little larger.</summary>
    public const float FigureScale = 1.3f;

    // Every game of the process shares it, and the tests run several at once. Kept by the kind's
    // values, not its tag: a stage may author a kind of its own from a shipped one.
    private static readonly ConcurrentDictionary<EnemyKind, SceneObject> Built = new();

    public static SceneObject Of(EnemyKind kind) => Built.GetOrAdd(kind, Build);

    private static SceneObject Build(EnemyKind kind)
    {
        var root = SceneObject.CreateTemplate(kind.Tag);
        root.Layer = GameLayers.Enemy;
        var height = (kind.Tag is "Executor" or "Knight" ? 2.4f : 2.0f) * FigureScale;
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1.3f, height, 1.3f);
        collider.Center = new Vector3(0, height / 2, 0);

        var figure = ModelKit.Group(root, "Figure");
        figure.Transform.LocalScale = new Vector3(FigureScale);
        var model = ModelKit.Group(figure, "Model");
        EnemyModels.Build(model, kind);
        ModelKit.Part(model, "Base", PrimitiveMesh.Cylinder, ModelKit.Shade(kind.Body, 0.45f), new Vector3(0, 0.03f, 0), new Vector3(1.1f, 0.06f, 1.1f));

        root.AddComponent<Animator>().Controller = GameAnimators.Enemy;
        var pose = root.AddComponent<ModelPose>();
        pose.Model = model.Transform;
        pose.Poses.Add(new PoseKey { State = GameAnimators.Idle, Bob = 0.06f });
        pose.Poses.Add(new PoseKey { State = GameAnimators.GetHit, Scale = new Vector3(1.18f, 0.86f, 1.18f), Tilt = new Vector3(-16, 0, 0) });
        pose.Poses.Add(new PoseKey { State = GameAnimators.Die, Scale = new Vector3(1f, 0.9f, 1f), Tilt = new Vector3(-84, 0, 0), Offset = new Vector3(0, 0.25f, 0) });

        var sparks = new SceneObject("Hit Sparks", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, height * 0.55f, 0);
        var burst = sparks.AddComponent<ParticleBurst>();
        burst.Count = 18;
        burst.Lifetime = 0.45f;
        burst.Speed = 4.5f;
        burst.Size = 0.14f;
        burst.Color = kind.HitSpark;
        burst.Gravity = 6f;

        var enemy = root.AddComponent<Enemy>();
        enemy.statComp = new StatComponent { BaseHP = kind.BaseHP, HP = kind.BaseHP };
        enemy.infoComp.Type = Enum.Parse<EnemyType>(kind.Tag);
        enemy.vfxComp.GetHitVfx = burst;
        enemy.hudComp.HPPositionOffset = new Vector3(0, height + 0.95f, 0);
        enemy.hudComp.HUDPrefab = HpBarTemplate.Template;
        return root;
    }
}
