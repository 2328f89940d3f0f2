/*
 * Checks how the object that carries the chosen projectile between scenes looks up its prefab and
 * how it stays the only one of its kind. The helpers build a small catalogue and a carrier holding
 * it. One test replays a series of selections on a single carrier, the other loads scenes through
 * a running host and compares the surviving carrier with a later copy.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

namespace SteerShot.Game.Tests;

public class DataTransferObjectTests
{
    /// <summary>
    /// Entries keep the order given, which matters because the lookup takes the first match. The
    /// prefab carries the same name as the entry, so a test can tell by name which entry was
    /// picked.
    /// </summary>
    private static ProjectileInfoList Catalogue(params (ProjectileType Type, string Prefab)[] entries)
    {
        var list = new ProjectileInfoList();
        foreach (var (type, prefab) in entries)
            list.Projectiles.Add(new ProjectileInfo { TypeID = type, ProjectileName = prefab, Prefab = SceneObject.CreateTemplate(prefab) });
        return list;
    }

    private static DataTransferObject Carrier(ProjectileInfoList catalogue)
    {
        var carrier = new SceneObject("Data Transfer Object").AddComponent<DataTransferObject>();
        carrier.ProjectilesAsset = catalogue;
        return carrier;
    }

    /// <summary>
    /// The calls made in order on one fresh carrier, and the name of the prefab selected after the
    /// last of them; null means nothing is selected.
    /// </summary>
    public static TheoryData<ProjectileType[], string?> Selections => new()
    {
        { [], null },
        { [ProjectileType.FireBall], "fire ball (first)" }, // two entries of one type: the first wins
        { [ProjectileType.Heart], null }, // missing, with nothing selected before
        { [ProjectileType.Shiden, ProjectileType.Heart], "shiden" }, // missing keeps the earlier selection
        { [ProjectileType.Shiden, ProjectileType.BaseArrow], "arrow" },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void SetSelectedProjectile_picks_the_first_entry_of_the_type_and_keeps_the_selection_for_a_missing_one(ProjectileType[] calls, string? expected)
    {
        using var host = GameHosts.Empty();
        var carrier = Carrier(Catalogue(
            (ProjectileType.BaseArrow, "arrow"), (ProjectileType.FireBall, "fire ball (first)"),
            (ProjectileType.Shiden, "shiden"), (ProjectileType.FireBall, "fire ball (second)")));

        foreach (var type in calls) carrier.SetSelectedProjectile(type);

        Assert.Equal(expected, carrier.GetProjectilePrefab?.Name);
    }

    [Fact]
    public void The_first_carrier_survives_loads_and_a_later_copy_removes_itself_leaving_the_selection_as_it_was()
    {
        var first = Catalogue((ProjectileType.BaseArrow, "arrow"), (ProjectileType.IceLance, "ice lance"));
        // Both catalogues hold an ice lance under different prefab names, so the final name shows
        // whose catalogue is in use.
        var later = Catalogue((ProjectileType.IceLance, "other ice lance"));
        DataTransferObject? copy = null;
        // One builder per scene, in index order: scene 0 makes the first carrier, scene 1 is
        // empty, and scene 2 makes the rival copy.
        using var host = GameHosts.Run(_ => Carrier(first), _ => { }, _ => copy = Carrier(later));
        var carrier = DataTransferObject.Instance!;
        carrier.SetSelectedProjectile(ProjectileType.IceLance);

        Application.LoadScene(1);
        host.Step();
        Assert.Same(carrier, DataTransferObject.Instance);
        // Being in the persistent scene is what lets the carrier outlive the load.
        Assert.Same(host.Runtime.Scenes.Persistent, carrier.SceneObject.Scene);

        Application.LoadScene(2);
        host.Step();
        host.Step();

        Assert.False(copy!.IsAlive());
        Assert.True(carrier.IsAlive());
        Assert.Same(carrier, DataTransferObject.Instance);
        Assert.Same(first, carrier.ProjectilesAsset);
        Assert.Equal("ice lance", carrier.GetProjectilePrefab!.Name);
    }
}
