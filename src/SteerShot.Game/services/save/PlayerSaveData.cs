/// <summary>
/// The player's whole progress: one object for the run, shared by every screen and changed in
/// place; it reaches the save file only through <see cref="ISaveSystem.Save"/>. The field order
/// is the member order of the file.
/// </summary>
[Serializable]
public class PlayerSaveData
{
    /// <summary>Enemies killed over all play.</summary>
    public int Score;

    public int Coin;
    public long Gem;

    /// <summary>The equipped <see cref="ProjectileType"/> value.</summary>
    public byte SelectedProjectile;

    /// <summary>Owned <see cref="ProjectileType"/> values in the order acquired.</summary>
    public List<byte> Projectiles;

    /// <summary>Keeps <paramref name="_Projectiles"/> itself, not a copy.</summary>
    public PlayerSaveData(int _Score, int _Coin, long _Gem, byte _SelectedProj, List<byte> _Projectiles)
    {
        Score = _Score;
        Coin = _Coin;
        Gem = _Gem;
        SelectedProjectile = _SelectedProj;
        Projectiles = _Projectiles;
    }
}
