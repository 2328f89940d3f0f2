/*
 * Holds the table of projectile values and finds a type's row in it. Icons look their colours up
 * through Of, while ProjectileModels is handed a row and branches on its Type. A new projectile
 * needs a row here and a case in both of those switches.
 */
using SteerShot.Engine.Mathematics;

/// <summary>
/// One projectile's authored numbers and colours: what it deals, how it flies and steers, what
/// it costs. Stronger shots cost more; the quick ones steer tighter, the heavy ones hit harder.
/// </summary>
public sealed record ProjectileLook(
    ProjectileType Type,
    string DisplayName,
    int Damage,
    float BaseVelocity,
    float MaxVelocity,
    float AdditionVelocity,
    float TurnSmoothTime,
    int CoinPrice,
    int GemPrice,
    Color Main,
    Color Accent,
    Color Glow)
{
    /// <summary>
    /// Arguments go by position, so swapping two neighbours of one type, such as the coin and gem
    /// prices or two of the colours, still compiles. Both prices rise down the list, but damage
    /// does not: Wind Bullet deals 30 after Energy Ball's 35.
    /// </summary>
    public static IReadOnlyList<ProjectileLook> All { get; } =
    [
        new(ProjectileType.BaseArrow, "Base Arrow", 15, 7f, 13f, 1.5f, 0.22f, 0, 0,
            new Color(0.62f, 0.42f, 0.22f), new Color(0.82f, 0.85f, 0.9f), new Color(0.95f, 0.9f, 0.75f)),
        new(ProjectileType.FireBall, "Fire Ball", 25, 6.5f, 12f, 1.5f, 0.26f, 150, 5,
            new Color(1f, 0.45f, 0.08f), new Color(0.95f, 0.15f, 0.05f), new Color(1f, 0.6f, 0.2f)),
        new(ProjectileType.Shiden, "Shiden", 30, 9f, 17f, 2.5f, 0.2f, 300, 10,
            new Color(0.75f, 0.5f, 1f), new Color(1f, 1f, 0.6f), new Color(0.55f, 0.3f, 0.95f)),
        new(ProjectileType.EnergyBall, "Energy Ball", 35, 7f, 13f, 2f, 0.24f, 450, 15,
            new Color(0.2f, 0.95f, 1f), new Color(0.6f, 1f, 0.95f), new Color(0.1f, 0.6f, 0.9f)),
        new(ProjectileType.WindBullet, "Wind Bullet", 30, 9.5f, 18f, 3f, 0.12f, 600, 20,
            new Color(0.7f, 1f, 0.75f), new Color(0.35f, 0.85f, 0.55f), new Color(0.4f, 0.8f, 0.6f)),
        new(ProjectileType.Heart, "Heart", 45, 6.5f, 12f, 1.5f, 0.22f, 800, 30,
            new Color(1f, 0.35f, 0.6f), new Color(1f, 0.7f, 0.82f), new Color(0.95f, 0.4f, 0.65f)),
        new(ProjectileType.IceLance, "Ice Lance", 60, 8f, 15f, 2f, 0.2f, 1200, 45,
            new Color(0.7f, 0.92f, 1f), new Color(0.35f, 0.65f, 0.95f), new Color(0.5f, 0.8f, 1f)),
    ];

    public static ProjectileLook Of(ProjectileType type)
    {
        // The first match wins, so a second row for the same type would never be returned.
        for (var i = 0; i < All.Count; i++)
            if (All[i].Type == type) return All[i];
        throw new ArgumentOutOfRangeException(nameof(type), type, "No projectile is authored for this type");
    }
}
