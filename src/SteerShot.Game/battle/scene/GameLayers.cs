/// <summary>
/// The physics layers of the stages. The projectile hits walls, obstacles and enemies; the
/// character, the floor and the projectile itself sit on layers it passes through, so a shot
/// never ends at its own launch point.
/// </summary>
public static class GameLayers
{
    public const int Ground = 6;
    public const int Wall = 7;
    public const int Obstacle = 8;
    public const int Enemy = 9;
    public const int Player = 10;
    public const int Projectile = 11;

    /// <summary>What a flying projectile reacts to: enemies take damage, anything else ends the shot.</summary>
    public const int ProjectileHitMask = (1 << Wall) | (1 << Obstacle) | (1 << Enemy);

    /// <summary>What keeps an enemy off a grid cell when the spawner scans the arena.</summary>
    public const int CellBlockerMask = (1 << Wall) | (1 << Obstacle);
}
