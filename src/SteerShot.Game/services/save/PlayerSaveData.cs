/// <summary>
/// The player's whole progress: one object for the run, shared by every screen and changed in
/// place. The save service writes it at the end of every frame that changed it, as well as at
/// each <see cref="ISaveSystem.Save"/>, so a change needs no save of its own. The field order is
/// the member order of the file. Credits go through <see cref="Credit.Add"/>, so no count wraps.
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
