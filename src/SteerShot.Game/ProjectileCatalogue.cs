/// <summary>
/// The authored projectile catalogue: one entry per type, the starting arrow first, with
/// names, icons, shown damage, prices and templates. One asset for the run, as the lobby and
/// every battle share it. Its entries hold the battle's templates, so it is put together here,
/// above the features, and reaches the lobby through the scene list.
/// </summary>
public static class ProjectileCatalogue
{
    private static ProjectileInfoList? list;

    public static ProjectileInfoList List => LazyInitializer.EnsureInitialized(ref list, Build);

    private static ProjectileInfoList Build()
    {
        var asset = new ProjectileInfoList();
        foreach (var look in ProjectileLook.All)
        {
            asset.Projectiles.Add(new ProjectileInfo
            {
                TypeID = look.Type,
                ProjectileName = look.DisplayName,
                Icon = ProjectileIcons.Of(look.Type),
                Damage = look.Damage,
                CoinPrice = look.CoinPrice,
                GemPrice = look.GemPrice,
                Prefab = ProjectileTemplates.Of(look.Type),
            });
        }
        return asset;
    }
}
