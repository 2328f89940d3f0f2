/*
 * Turns an EnemyKind into primitive parts under a model object that the caller supplies. Build
 * picks one silhouette method by the kind's tag; each starts with the shared Legs and then adds
 * body, head and gear in the kind's colours. EnemyTemplates calls it once per distinct kind and
 * keeps the result, and adds the base disc, collider and 1.3 scale itself. Coordinates here are
 * therefore unscaled and measured from the ground at y = 0.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

/// <summary>
/// The four enemy silhouettes, each body, head and weapon made of primitives: a slim hooded
/// archer with a bow, a broad warrior with sword and shield, a tall dark executor with a great
/// axe, and a plated knight with a plumed helm and a lance. All face +z and stand on y = 0.
/// </summary>
public static class EnemyModels
{
    /// <summary>
    /// Only the tag selects the shape, so a kind with changed colours or hit points keeps the
    /// silhouette of its tag. A new shape needs a case here, and EnemyTemplates picks the collider
    /// height by tag as well: 2.4 for "Executor" and "Knight", 2.0 otherwise, before scaling.
    /// </summary>
    public static void Build(SceneObject model, EnemyKind kind)
    {
        switch (kind.Tag)
        {
            case "Archer": Archer(model, kind); break;
            case "Warrior": Warrior(model, kind); break;
            case "Executor": Executor(model, kind); break;
            // Catches "Knight" and also every tag not listed above, so an unknown tag gives a
            // knight here and no error.
            default: Knight(model, kind); break;
        }
    }

    private static void Archer(SceneObject m, EnemyKind k)
    {
        // Trim serves as the leather colour: legs, belt and quiver share it, while the hood takes
        // the body colour.
        Legs(m, k.Trim, 0.16f, 0.5f);
        ModelKit.Part(m, "Body", PrimitiveMesh.Capsule, k.Body, new Vector3(0, 0.95f, 0), new Vector3(0.55f, 0.9f, 0.45f));
        ModelKit.Part(m, "Belt", PrimitiveMesh.Box, k.Trim, new Vector3(0, 0.78f, 0), new Vector3(0.58f, 0.1f, 0.48f));
        ModelKit.Part(m, "Head", PrimitiveMesh.Sphere, k.Skin, new Vector3(0, 1.55f, 0), new Vector3(0.4f, 0.4f, 0.4f));
        ModelKit.Part(m, "Hood", PrimitiveMesh.Cone, k.Body, new Vector3(0, 1.78f, -0.04f), new Vector3(0.5f, 0.5f, 0.5f));
        ModelKit.Part(m, "Quiver", PrimitiveMesh.Cylinder, k.Trim, new Vector3(0.12f, 1.1f, -0.3f), new Vector3(0.18f, 0.6f, 0.18f), new Vector3(-15, 0, -20));
        // The group's origin is the middle of the bow, held on the +x side. The limbs mirror each
        // other around it, and their 18 degree tilts lean both tips back toward the string.
        var bow = ModelKit.Group(m, "Bow", new Vector3(0.42f, 1.05f, 0.2f));
        ModelKit.Part(bow, "Upper Limb", PrimitiveMesh.Box, k.Weapon, new Vector3(0, 0.32f, -0.06f), new Vector3(0.07f, 0.65f, 0.07f), new Vector3(-18, 0, 0));
        ModelKit.Part(bow, "Lower Limb", PrimitiveMesh.Box, k.Weapon, new Vector3(0, -0.32f, -0.06f), new Vector3(0.07f, 0.65f, 0.07f), new Vector3(18, 0, 0));
        ModelKit.Part(bow, "String", PrimitiveMesh.Box, new Color(0.95f, 0.95f, 0.9f), new Vector3(0, 0, -0.2f), new Vector3(0.02f, 1.2f, 0.02f));
    }

    private static void Warrior(SceneObject m, EnemyKind k)
    {
        Legs(m, ModelKit.Shade(k.Body, 0.55f), 0.2f, 0.55f);
        ModelKit.Part(m, "Body", PrimitiveMesh.Box, k.Body, new Vector3(0, 1.0f, 0), new Vector3(0.85f, 0.8f, 0.55f));
        // Slightly wider and deeper than the body, 0.88 by 0.58 against 0.85 by 0.55, so the belt
        // stands out 0.015 on each side. Equal sizes would put the faces in one plane and make
        // them flicker.
        ModelKit.Part(m, "Belt", PrimitiveMesh.Box, k.Trim, new Vector3(0, 0.66f, 0), new Vector3(0.88f, 0.12f, 0.58f));
        ModelKit.Part(m, "Head", PrimitiveMesh.Sphere, k.Skin, new Vector3(0, 1.62f, 0), new Vector3(0.46f, 0.46f, 0.46f));
        ModelKit.Part(m, "Helmet", PrimitiveMesh.Sphere, k.Weapon, new Vector3(0, 1.72f, -0.02f), new Vector3(0.5f, 0.32f, 0.5f));
        // The horns mirror each other: the tilt of 35 on the -x side and -35 on the +x side leans
        // both tips outward.
        ModelKit.Part(m, "Horn L", PrimitiveMesh.Cone, new Color(0.95f, 0.92f, 0.8f), new Vector3(-0.3f, 1.85f, 0), new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, 0, 35));
        ModelKit.Part(m, "Horn R", PrimitiveMesh.Cone, new Color(0.95f, 0.92f, 0.8f), new Vector3(0.3f, 1.85f, 0), new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, 0, -35));
        var sword = ModelKit.Group(m, "Sword", new Vector3(0.55f, 1.0f, 0.2f));
        ModelKit.Part(sword, "Blade", PrimitiveMesh.Box, k.Weapon, new Vector3(0, 0.45f, 0), new Vector3(0.1f, 0.9f, 0.03f));
        ModelKit.Part(sword, "Guard", PrimitiveMesh.Box, k.Trim, new Vector3(0, 0, 0), new Vector3(0.32f, 0.07f, 0.08f));
        // Turning the flat cylinder 90 degrees about z points its thin axis along x, so the disc
        // faces sideways. It covers x -0.59 to -0.51, and the boss at -0.6 bulges out of its outer
        // face.
        ModelKit.Part(m, "Shield", PrimitiveMesh.Cylinder, k.Trim, new Vector3(-0.55f, 1.0f, 0.15f), new Vector3(0.6f, 0.08f, 0.6f), new Vector3(0, 0, 90));
        ModelKit.Part(m, "Shield Boss", PrimitiveMesh.Sphere, k.Body, new Vector3(-0.6f, 1.0f, 0.15f), new Vector3(0.18f, 0.18f, 0.18f));
    }

    private static void Executor(SceneObject m, EnemyKind k)
    {
        Legs(m, k.Trim, 0.2f, 0.6f);
        ModelKit.Part(m, "Robe", PrimitiveMesh.Cone, k.Body, new Vector3(0, 0.9f, 0), new Vector3(0.95f, 1.4f, 0.8f));
        ModelKit.Part(m, "Body", PrimitiveMesh.Box, ModelKit.Shade(k.Body, 1.2f), new Vector3(0, 1.35f, 0), new Vector3(0.8f, 0.6f, 0.55f));
        // The head uses the trim colour, leaving the face dark; this kind's skin colour is used
        // only for the two eyes.
        ModelKit.Part(m, "Head", PrimitiveMesh.Sphere, k.Trim, new Vector3(0, 1.9f, 0), new Vector3(0.48f, 0.5f, 0.48f));
        ModelKit.Part(m, "Hood", PrimitiveMesh.Cone, k.Trim, new Vector3(0, 2.22f, -0.05f), new Vector3(0.55f, 0.6f, 0.55f));
        // The eyes sit at z 0.22, close to the head's front at 0.24. Moved much further back they
        // would vanish inside it.
        ModelKit.Part(m, "Eye L", PrimitiveMesh.Sphere, k.Skin, new Vector3(-0.1f, 1.94f, 0.22f), new Vector3(0.08f, 0.06f, 0.04f));
        ModelKit.Part(m, "Eye R", PrimitiveMesh.Sphere, k.Skin, new Vector3(0.1f, 1.94f, 0.22f), new Vector3(0.08f, 0.06f, 0.04f));
        // Heights in this group add to its own 0.3: the haft is centred at 0.3 + 0.9 = 1.2 and,
        // being 1.9 long, runs from 0.25 to 2.15.
        var axe = ModelKit.Group(m, "Axe", new Vector3(0.6f, 0.3f, 0.25f));
        ModelKit.Part(axe, "Haft", PrimitiveMesh.Cylinder, new Color(0.35f, 0.22f, 0.12f), new Vector3(0, 0.9f, 0), new Vector3(0.09f, 1.9f, 0.09f));
        ModelKit.Part(axe, "Blade", PrimitiveMesh.Box, k.Weapon, new Vector3(0.25f, 1.65f, 0), new Vector3(0.5f, 0.55f, 0.05f));
        // Centred on the blade's outer border, 0.25 + 0.5 / 2 = 0.5, and a little taller and
        // thicker than the blade, so it wraps that border.
        ModelKit.Part(axe, "Edge", PrimitiveMesh.Box, new Color(0.9f, 0.9f, 0.95f), new Vector3(0.5f, 1.65f, 0), new Vector3(0.06f, 0.6f, 0.06f));
    }

    private static void Knight(SceneObject m, EnemyKind k)
    {
        Legs(m, ModelKit.Shade(k.Body, 0.8f), 0.22f, 0.6f);
        ModelKit.Part(m, "Body", PrimitiveMesh.Box, k.Body, new Vector3(0, 1.05f, 0), new Vector3(0.9f, 0.9f, 0.6f));
        // The body's front face is at z 0.3 and the tabard covers 0.29 to 0.33, so it is sunk in
        // by 0.01 and shows by 0.03, with no gap or shared plane.
        ModelKit.Part(m, "Tabard", PrimitiveMesh.Box, k.Trim, new Vector3(0, 0.95f, 0.31f), new Vector3(0.5f, 0.95f, 0.04f));
        ModelKit.Part(m, "Pauldron L", PrimitiveMesh.Sphere, k.Body, new Vector3(-0.5f, 1.45f, 0), new Vector3(0.4f, 0.3f, 0.45f));
        ModelKit.Part(m, "Pauldron R", PrimitiveMesh.Sphere, k.Body, new Vector3(0.5f, 1.45f, 0), new Vector3(0.4f, 0.3f, 0.45f));
        ModelKit.Part(m, "Head", PrimitiveMesh.Box, ModelKit.Shade(k.Body, 1.1f), new Vector3(0, 1.8f, 0), new Vector3(0.48f, 0.5f, 0.5f));
        // The skin colour paints only this slit; the rest of the head is plated in a shade of the
        // body colour.
        ModelKit.Part(m, "Visor", PrimitiveMesh.Box, k.Skin, new Vector3(0, 1.82f, 0.25f), new Vector3(0.36f, 0.07f, 0.04f));
        ModelKit.Part(m, "Plume", PrimitiveMesh.Cone, k.Weapon, new Vector3(0, 2.22f, -0.05f), new Vector3(0.2f, 0.4f, 0.35f));
        ModelKit.Part(m, "Lance", PrimitiveMesh.Cone, k.Weapon, new Vector3(0.6f, 1.5f, 0.25f), new Vector3(0.22f, 2.2f, 0.22f));
        ModelKit.Part(m, "Tower Shield", PrimitiveMesh.Box, k.Trim, new Vector3(-0.6f, 1.0f, 0.2f), new Vector3(0.1f, 1.2f, 0.75f));
        // The shield's outer face is at x -0.65 and the crest covers -0.68 to -0.64, so it stands
        // out on the side away from the body. Moving the shield means moving the crest too, as
        // they are not grouped.
        ModelKit.Part(m, "Shield Crest", PrimitiveMesh.Box, k.Weapon, new Vector3(-0.66f, 1.05f, 0.2f), new Vector3(0.04f, 0.4f, 0.12f));
    }

    /// <summary>
    /// The spread is the distance from the centre line to each leg, not between the legs. Placing
    /// the centres at half the height puts the soles on y = 0: the archer's 0.16 and 0.5 give legs
    /// at x -0.16 and 0.16, centred at y 0.25. A spread of 0.1 or less would make the 0.2 wide legs
    /// touch or overlap.
    /// </summary>
    private static void Legs(SceneObject m, Color colour, float spread, float height)
    {
        ModelKit.Part(m, "Leg L", PrimitiveMesh.Cylinder, colour, new Vector3(-spread, height / 2, 0), new Vector3(0.2f, height, 0.2f));
        ModelKit.Part(m, "Leg R", PrimitiveMesh.Cylinder, colour, new Vector3(spread, height / 2, 0), new Vector3(0.2f, height, 0.2f));
    }
}
