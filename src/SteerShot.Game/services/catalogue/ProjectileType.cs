/// <summary>The projectiles, as the save file stores them; no projectile has the value 0.</summary>
public enum ProjectileType : byte
{
    BaseArrow = 1,
    FireBall = 2,
    Shiden = 3,
    EnergyBall = 4,
    WindBullet = 5,
    Heart = 6,
    IceLance = 7,
}
