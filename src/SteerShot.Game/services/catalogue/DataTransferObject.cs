using SteerShot.Engine.Core;
using Tavrin.Utilities;

/// <summary>
/// Carries the catalogue and the selected projectile's template from the lobby into a battle.
/// The first one outlives every scene load; a later copy (the lobby's, on a second visit)
/// removes itself, so the selection made earlier stays until the inventory sets it again.
/// </summary>
public sealed class DataTransferObject : BaseSingleton<DataTransferObject>
{
    public ProjectileInfoList ProjectilesAsset = null!;

    // Run-time choice: a copy of the authored object starts with none, as the first one did.
    [NotCloned] private SceneObject? SelectedProjectile;

    /// <summary>The selected projectile's template; none until a selection found its entry.</summary>
    public SceneObject? GetProjectilePrefab => SelectedProjectile;

    protected override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <summary>Selects the first entry of <paramref name="TypeID"/>; a type with no entry keeps the selection as it was.</summary>
    public void SetSelectedProjectile(ProjectileType TypeID)
    {
        var list = ProjectilesAsset.Projectiles;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].TypeID != TypeID) continue;
            SelectedProjectile = list[i].Prefab;
            return;
        }
    }
}
