using SteerShot.Engine.Core;

/// <summary>
/// The authored projectile catalogue, shared by reference like every asset. The first entry is
/// the projectile every new player owns, which the item shop never offers.
/// </summary>
public sealed class ProjectileInfoList : Asset
{
    /// <summary>Where the authoring tools list this kind of asset, and the name a new one gets.</summary>
    public const string MenuName = "Projectile Info";
    public const string DefaultAssetName = "Projectiles List";

    public List<ProjectileInfo> Projectiles = new();

    public ProjectileInfoList() => Name = DefaultAssetName;
}
