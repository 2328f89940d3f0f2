/*
 * Checks the data in ProjectileCatalogue against the enum of types and against the templates its
 * entries point at. One test looks at the list as a whole, one runs once per ProjectileType and
 * compares an entry with its template's components, and one uses Fingerprint to tell the models
 * apart. No scene is run, so a new type needs its entry and template to agree before any of it is
 * played.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;
using SteerShot.Engine.Rendering;

namespace SteerShot.Game.Tests;

/// <summary>The projectile catalogue and the templates it points at.</summary>
public class CatalogueTests
{
    [Fact]
    public void The_catalogue_has_one_entry_per_type_the_starting_arrow_first()
    {
        var entries = ProjectileCatalogue.List.Projectiles;
        Assert.Equal(ProjectileType.BaseArrow, entries[0].TypeID);
        // Both sides are sorted, so a missing type and one listed twice each break the equality.
        Assert.Equal(Enum.GetValues<ProjectileType>().Order(), entries.Select(e => e.TypeID).Order());
        Assert.Equal(entries.Count, entries.Select(e => e.ProjectileName).Distinct().Count());
        Assert.Equal(entries.Count, entries.Select(e => e.Icon).Distinct().Count());
        Assert.All(entries, e => Assert.False(string.IsNullOrWhiteSpace(e.ProjectileName)));
        // Dearer shots hit harder, so the shop never sells a worse arrow for more.
        var shop = entries.Skip(1).ToList();
        Assert.Equal(shop.OrderBy(e => e.CoinPrice).Select(e => e.TypeID), shop.OrderBy(e => e.CoinPrice).ThenBy(e => e.Damage).Select(e => e.TypeID));
        Assert.All(shop, e => Assert.True(e.CoinPrice > 0 && e.GemPrice > 0, $"{e.TypeID} is free"));
    }

    public static TheoryData<ProjectileType> Types => new(Enum.GetValues<ProjectileType>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_projectile_template_flies_hits_and_sounds_as_its_entry_says(ProjectileType type)
    {
        // Single throws if the type has no entry or more than one.
        var entry = ProjectileCatalogue.List.Projectiles.Single(e => e.TypeID == type);
        var template = entry.Prefab!;
        var projectile = template.GetComponent<Projectile>()!;
        Assert.Equal(entry.Damage, projectile.hitComp.Damage);
        Assert.Equal(GameLayers.ProjectileHitMask, projectile.hitComp.HitLayer);
        // The sound's name is built from the enum name, so BaseArrow needs "Shoot.BaseArrow";
        // renaming a type means renaming its sound.
        Assert.Equal("Shoot." + type, projectile.GetShootSFX!.Name);
        Assert.Equal(SystemState.Active, projectile.projectileComp.State);
        Assert.True(projectile.projectileComp.Velocity > 0 && projectile.projectileComp.MaxVelocity > projectile.projectileComp.BaseVelocity);
        Assert.True(template.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.NotNull(template.GetComponent<Rigidbody>());
        // The projectile's own layer and the character's are not among what it hits.
        Assert.False(LayerMask.Contains(projectile.hitComp.HitLayer, template.Layer));
        Assert.False(LayerMask.Contains(projectile.hitComp.HitLayer, GameLayers.Player));
    }

    [Fact]
    public void Every_projectile_has_a_model_of_its_own()
    {
        var models = ProjectileCatalogue.List.Projectiles.Select(e => Fingerprint(e.Prefab!)).ToList();
        Assert.Equal(models.Count, models.Distinct().Count());
    }

    internal static string Fingerprint(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        // Sorting makes the order of the parts irrelevant. Only mesh and colour count, so two
        // models that differ merely in where their parts sit are taken as the same.
        return string.Join(";", renderers.Select(r => $"{r.Mesh}:{r.Color}").Order());
    }
}
