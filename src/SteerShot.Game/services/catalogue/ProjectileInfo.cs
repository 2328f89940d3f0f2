using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

/// <summary>One authored entry of the projectile catalogue; <see cref="TypeID"/> is the lookup key.</summary>
[Serializable]
public class ProjectileInfo
{
    public ProjectileType TypeID;
    public string ProjectileName = "";

    /// <summary>Shown on the shop and inventory cards and in the claim popup.</summary>
    public Sprite? Icon;

    /// <summary>Shown as "Damage: " and the number; a hit deals what the projectile's own template says.</summary>
    public int Damage;

    public int CoinPrice;
    public int GemPrice;

    /// <summary>The projectile a battle fires when this entry is selected.</summary>
    public SceneObject? Prefab;
}
