/*
 * Builds the player object from primitives and hands back its Player component, ready for a stage.
 * The hierarchy matters: the root carries the collider, the aim marker and the components,
 * "Figure" holds the fixed size, and "Model" is the part that ModelPose moves to follow the
 * animator's state. The stage decides only the projectile and the shot sound; shape, colours and
 * poses are the same everywhere.
 */
using System.Numerics;
using SteerShot.Engine.Animation;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;

/// <summary>
/// The player's character on its pad at the world origin, facing +z: a blue-caped archer with a
/// golden bow, its animator and poses, the "Shoot" sound, the shot settings and a collider on
/// the player layer, which the projectile passes through at its launch point.
/// </summary>
public static class CharacterBuilder
{
    public static readonly Color Cloak = new(0.18f, 0.4f, 0.85f);
    public static readonly Color Tunic = new(0.95f, 0.95f, 0.98f);
    public static readonly Color Skin = new(0.98f, 0.82f, 0.68f);
    /// <summary>
    /// Also colours both legs, so a change here shows in more than the hair.
    /// </summary>
    public static readonly Color Hair = new(0.35f, 0.22f, 0.12f);
    public static readonly Color Bow = new(1f, 0.78f, 0.2f);

    public const float TurnSmoothTime = 0.08f;

    public static Player Build(StageDefinition stage)
    {
        var root = new SceneObject("Player") { Layer = GameLayers.Player };
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1f, 1.9f, 1f);
        // Half the height of 1.9, so the box stands on y = 0. It sits on the root and does not
        // grow with the figure's 1.25 scale.
        collider.Center = new Vector3(0, 0.95f, 0);

        // The size is set on this group and not on "Model", because ModelPose overwrites the
        // model's local scale in every LateUpdate and would wipe it out there.
        var figure = ModelKit.Group(root, "Figure");
        figure.Transform.LocalScale = new Vector3(1.25f);
        var model = ModelKit.Group(figure, "Model");
        ModelKit.Part(model, "Leg L", PrimitiveMesh.Cylinder, Hair, new Vector3(-0.16f, 0.28f, 0), new Vector3(0.2f, 0.56f, 0.2f));
        ModelKit.Part(model, "Leg R", PrimitiveMesh.Cylinder, Hair, new Vector3(0.16f, 0.28f, 0), new Vector3(0.2f, 0.56f, 0.2f));
        ModelKit.Part(model, "Cape", PrimitiveMesh.Cone, Cloak, new Vector3(0, 0.95f, -0.05f), new Vector3(0.95f, 1.2f, 0.8f));
        ModelKit.Part(model, "Body", PrimitiveMesh.Capsule, Tunic, new Vector3(0, 1.0f, 0.05f), new Vector3(0.55f, 0.85f, 0.45f));
        ModelKit.Part(model, "Sash", PrimitiveMesh.Box, Cloak, new Vector3(0, 0.9f, 0.06f), new Vector3(0.58f, 0.12f, 0.48f));
        ModelKit.Part(model, "Head", PrimitiveMesh.Sphere, Skin, new Vector3(0, 1.62f, 0.02f), new Vector3(0.44f, 0.44f, 0.44f));
        ModelKit.Part(model, "Hair", PrimitiveMesh.Sphere, Hair, new Vector3(0, 1.72f, -0.04f), new Vector3(0.46f, 0.3f, 0.46f));
        ModelKit.Part(model, "Feather", PrimitiveMesh.Cone, new Color(0.95f, 0.3f, 0.25f), new Vector3(0.18f, 1.9f, -0.12f), new Vector3(0.08f, 0.36f, 0.08f), new Vector3(-30, 0, -25));
        // The bow parts are placed relative to the grip, so moving this group moves the whole bow.
        // The opposite 20 degree tilts bend both limb tips back toward the string at z -0.26.
        var bow = ModelKit.Group(model, "Bow", new Vector3(0, 1.05f, 0.45f));
        ModelKit.Part(bow, "Grip", PrimitiveMesh.Box, ModelKit.Shade(Bow, 0.7f), Vector3.Zero, new Vector3(0.1f, 0.22f, 0.1f));
        ModelKit.Part(bow, "Limb Upper", PrimitiveMesh.Box, Bow, new Vector3(0, 0.36f, -0.08f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(-20, 0, 0));
        ModelKit.Part(bow, "Limb Lower", PrimitiveMesh.Box, Bow, new Vector3(0, -0.36f, -0.08f), new Vector3(0.07f, 0.7f, 0.07f), new Vector3(20, 0, 0));
        ModelKit.Part(bow, "String", PrimitiveMesh.Box, Color.White, new Vector3(0, 0, -0.26f), new Vector3(0.02f, 1.3f, 0.02f));
        // The aim marker shows where the shot will go while turning.
        ModelKit.Part(root, "Aim", PrimitiveMesh.Cone, new Color(1f, 0.9f, 0.3f), new Vector3(0, 0.06f, 1.35f), new Vector3(0.45f, 0.5f, 0.08f), new Vector3(90, 0, 0));

        // The animator goes on before ModelPose, whose Awake looks it up once and keeps it.
        root.AddComponent<Animator>().Controller = GameAnimators.Character;
        var pose = root.AddComponent<ModelPose>();
        // Left unset, ModelPose would fall back to the root and tilt the collider and aim marker
        // along with the body.
        pose.Model = model.Transform;
        // Poses are found by exact state name, and these four cover the states of the character
        // controller. Bob only lifts: 0.04 gives 0 to 0.04 above rest, or up to 0.05 after the
        // figure's scale.
        pose.Poses.Add(new PoseKey { State = GameAnimators.Idle, Bob = 0.04f });
        pose.Poses.Add(new PoseKey { State = GameAnimators.Draw, Scale = new Vector3(1.05f, 0.95f, 1.05f), Tilt = new Vector3(10, 0, 0) });
        pose.Poses.Add(new PoseKey { State = GameAnimators.Maintain, Scale = new Vector3(1.08f, 1.08f, 1.08f), Tilt = new Vector3(-6, 0, 0), Bob = 0.02f });
        pose.Poses.Add(new PoseKey { State = GameAnimators.Release, Tilt = new Vector3(-14, 0, 0), Offset = new Vector3(0, 0, -0.15f) });

        var player = root.AddComponent<Player>();
        // The prefab and the sound name below both come from the stage's default projectile, so
        // they agree from the start.
        player.shootComp.ProjectilePrefab = ProjectileTemplates.Of(stage.DefaultProjectile);
        player.shootComp.TurnSmoothTime = TurnSmoothTime;
        // The clip is a stand-in: the character swaps in the fired projectile's own shot sound.
        player.sfxComp = GameSounds.List(root, GameSounds.Effect(Player.SHOOT_SFX, 0.9f, SoundBank.ShotName(stage.DefaultProjectile.ToString())));
        return player;
    }
}
