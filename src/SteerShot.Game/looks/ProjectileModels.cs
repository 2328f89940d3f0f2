/*
 * Assembles a projectile's model from primitive parts, choosing the set by the look's Type and
 * taking most colours from the look. Build hangs each part under the given object through
 * ModelKit.Part and returns nothing. The spans worked out in the cases take each part as centred
 * on its position.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

/// <summary>Each projectile's flying model, pointing along +z, about a unit long.</summary>
public static class ProjectileModels
{
    /// <summary>
    /// Only adds children and removes none, so a second call on the same object would lay a second
    /// model over the first.
    /// </summary>
    public static void Build(SceneObject m, ProjectileLook look)
    {
        switch (look.Type)
        {
            case ProjectileType.BaseArrow:
                // A cylinder's length is its y size, so 90 degrees about x lays it along z. The
                // shaft then spans z -0.55 to 0.55 and the head 0.48 to 0.76, overlapping so that
                // no gap shows.
                ModelKit.Part(m, "Shaft", PrimitiveMesh.Cylinder, look.Main, Vector3.Zero, new Vector3(0.08f, 1.1f, 0.08f), new Vector3(90, 0, 0));
                ModelKit.Part(m, "Head", PrimitiveMesh.Cone, look.Accent, new Vector3(0, 0, 0.62f), new Vector3(0.2f, 0.28f, 0.2f), new Vector3(90, 0, 0));
                ModelKit.Part(m, "Fletch V", PrimitiveMesh.Box, Color.White, new Vector3(0, 0, -0.48f), new Vector3(0.02f, 0.24f, 0.22f));
                ModelKit.Part(m, "Fletch H", PrimitiveMesh.Box, Color.White, new Vector3(0, 0, -0.48f), new Vector3(0.24f, 0.02f, 0.22f));
                break;
            case ProjectileType.FireBall:
                // Turned by -90 instead of 90, the cone points backwards: its tip trails at z -0.7
                // and its base at z 0 is hidden inside the ball.
                ModelKit.Part(m, "Flame", PrimitiveMesh.Cone, look.Accent, new Vector3(0, 0, -0.35f), new Vector3(0.45f, 0.7f, 0.45f), new Vector3(-90, 0, 0));
                ModelKit.Part(m, "Ball", PrimitiveMesh.Sphere, look.Main, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f));
                // The core reaches z 0.28 and the ball 0.275, so it just breaks the surface at the
                // nose; below a size of 0.31 it would vanish inside the ball.
                ModelKit.Part(m, "Core", PrimitiveMesh.Sphere, new Color(1f, 0.95f, 0.55f), new Vector3(0, 0, 0.12f), new Vector3(0.32f, 0.32f, 0.32f));
                break;
            case ProjectileType.Shiden:
                // The boxes are already long in z, so they turn only about y, by 25, -30 and 25
                // degrees, which makes a flat zigzag.
                ModelKit.Part(m, "Bolt A", PrimitiveMesh.Box, look.Main, new Vector3(0.08f, 0, 0.3f), new Vector3(0.12f, 0.12f, 0.5f), new Vector3(0, 25, 0));
                ModelKit.Part(m, "Bolt B", PrimitiveMesh.Box, look.Accent, new Vector3(-0.05f, 0, -0.05f), new Vector3(0.12f, 0.12f, 0.45f), new Vector3(0, -30, 0));
                ModelKit.Part(m, "Bolt C", PrimitiveMesh.Box, look.Main, new Vector3(0.06f, 0, -0.4f), new Vector3(0.1f, 0.1f, 0.4f), new Vector3(0, 25, 0));
                ModelKit.Part(m, "Spark", PrimitiveMesh.Sphere, look.Accent, new Vector3(0.15f, 0, 0.55f), new Vector3(0.22f, 0.22f, 0.22f));
                break;
            case ProjectileType.EnergyBall:
                ModelKit.Part(m, "Orb", PrimitiveMesh.Sphere, look.Main, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
                ModelKit.Part(m, "Ring", PrimitiveMesh.Cylinder, look.Accent, Vector3.Zero, new Vector3(0.8f, 0.05f, 0.8f), new Vector3(0, 0, 20));
                // The tail's base at z -0.15 lies within the orb, whose radius is 0.25, so only
                // the tapering part shows behind it.
                ModelKit.Part(m, "Tail", PrimitiveMesh.Cone, look.Glow, new Vector3(0, 0, -0.4f), new Vector3(0.3f, 0.5f, 0.3f), new Vector3(-90, 0, 0));
                break;
            case ProjectileType.WindBullet:
                ModelKit.Part(m, "Body", PrimitiveMesh.Capsule, look.Main, Vector3.Zero, new Vector3(0.3f, 0.8f, 0.3f), new Vector3(90, 0, 0));
                // Thin discs facing along the flight; the rear one stands 0.125 out from the body
                // and the front one 0.075.
                ModelKit.Part(m, "Swirl A", PrimitiveMesh.Cylinder, look.Accent, new Vector3(0, 0, -0.15f), new Vector3(0.55f, 0.05f, 0.55f), new Vector3(90, 0, 0));
                ModelKit.Part(m, "Swirl B", PrimitiveMesh.Cylinder, look.Accent, new Vector3(0, 0, 0.15f), new Vector3(0.45f, 0.05f, 0.45f), new Vector3(90, 0, 0));
                break;
            case ProjectileType.Heart:
                // The lobes sit 0.14 either side of the middle and are 0.34 wide, so they overlap
                // by 0.06 there. The point is turned by 180 degrees to taper downwards.
                ModelKit.Part(m, "Lobe L", PrimitiveMesh.Sphere, look.Main, new Vector3(-0.14f, 0.1f, 0), new Vector3(0.34f, 0.34f, 0.3f));
                ModelKit.Part(m, "Lobe R", PrimitiveMesh.Sphere, look.Main, new Vector3(0.14f, 0.1f, 0), new Vector3(0.34f, 0.34f, 0.3f));
                ModelKit.Part(m, "Point", PrimitiveMesh.Cone, look.Main, new Vector3(0, -0.12f, 0), new Vector3(0.5f, 0.36f, 0.3f), new Vector3(180, 0, 0));
                ModelKit.Part(m, "Sparkle", PrimitiveMesh.Sphere, look.Accent, new Vector3(-0.16f, 0.18f, 0.12f), new Vector3(0.1f, 0.1f, 0.1f));
                break;
            // Meant for Ice Lance, but nothing here checks the type: a look of any type without a
            // case gets this shape in its own colours.
            default:
                ModelKit.Part(m, "Lance", PrimitiveMesh.Cone, look.Main, new Vector3(0, 0, 0.1f), new Vector3(0.22f, 1.3f, 0.22f), new Vector3(90, 0, 0));
                ModelKit.Part(m, "Frost", PrimitiveMesh.Cone, look.Accent, new Vector3(0, 0, -0.45f), new Vector3(0.34f, 0.4f, 0.34f), new Vector3(-90, 0, 0));
                break;
        }
    }
}
