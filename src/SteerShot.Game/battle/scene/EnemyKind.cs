using SteerShot.Engine.Mathematics;

/// <summary>
/// One kind of enemy as a player sees it: its pool tag, its hit points (also the coins it pays)
/// and its colours. Each kind has its own silhouette too, built by <see cref="EnemyModels"/>.
/// </summary>
public sealed record EnemyKind(string Tag, int BaseHP, Color Body, Color Trim, Color Skin, Color Weapon, Color HitSpark)
{
    public static readonly EnemyKind Archer = new("Archer", 15,
        Body: new Color(0.2f, 0.62f, 0.28f), Trim: new Color(0.55f, 0.38f, 0.2f), Skin: new Color(0.96f, 0.8f, 0.64f),
        Weapon: new Color(0.6f, 0.4f, 0.2f), HitSpark: new Color(0.7f, 1f, 0.5f));

    public static readonly EnemyKind Warrior = new("Warrior", 30,
        Body: new Color(0.85f, 0.25f, 0.18f), Trim: new Color(0.95f, 0.75f, 0.2f), Skin: new Color(0.93f, 0.72f, 0.56f),
        Weapon: new Color(0.82f, 0.84f, 0.88f), HitSpark: new Color(1f, 0.6f, 0.3f));

    public static readonly EnemyKind Executor = new("Executor", 45,
        Body: new Color(0.32f, 0.16f, 0.42f), Trim: new Color(0.12f, 0.1f, 0.14f), Skin: new Color(0.9f, 0.15f, 0.15f),
        Weapon: new Color(0.55f, 0.57f, 0.6f), HitSpark: new Color(0.85f, 0.4f, 1f));

    public static readonly EnemyKind Knight = new("Knight", 60,
        Body: new Color(0.6f, 0.66f, 0.75f), Trim: new Color(0.18f, 0.3f, 0.68f), Skin: new Color(0.45f, 0.5f, 0.58f),
        Weapon: new Color(1f, 0.82f, 0.25f), HitSpark: new Color(0.6f, 0.8f, 1f));

    public static IReadOnlyList<EnemyKind> All { get; } = [Archer, Warrior, Executor, Knight];

    public static EnemyKind ByTag(string tag)
    {
        for (var i = 0; i < All.Count; i++)
            if (string.Equals(All[i].Tag, tag, StringComparison.Ordinal)) return All[i];
        throw new ArgumentException($"No enemy kind is tagged '{tag}'", nameof(tag));
    }
}
