using System.Diagnostics.CodeAnalysis;

/// <summary>
/// Every sound the game plays, synthesised from code: the game ships no audio files. Each
/// name renders to mono PCM in [-1, 1] at <see cref="SampleRate"/>; the same name always
/// renders to the same samples. Rendering is on demand per name, so a caller pays only for
/// the sounds it asks for; it keeps what it gets rather than asking twice.
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Callers hold a bank as an object; that its recipes are static tables is its own business.")]
public sealed class SoundBank
{
    private const int Rate = 44100;

    private static readonly (string Name, bool IsMusic, Func<int, float[]> Render)[] Recipes =
    [
        ("MainMusic", true, BattleMusic.Loop.Render),
        ("MusicBG", true, LobbyMusic.Loop.Render),
        ("Countdown", false, UiSounds.Countdown),
        ("GetScore", false, RewardSounds.GetScore),
        ("Click", false, UiSounds.Click),
        ("Win", false, RewardSounds.Win),
        ("Lose", false, RewardSounds.Lose),
        ("Popup", false, UiSounds.Popup),
        ("Update", false, UiSounds.Update),
        ("Purchase", false, RewardSounds.Purchase),
        ("NewItem", false, RewardSounds.NewItem),
        ("ClaimClick", false, UiSounds.ClaimClick),
        ("Switch", false, UiSounds.Switch),
        ("Hit", false, CombatSounds.Hit),
        ("Shoot.BaseArrow", false, CombatSounds.BaseArrow),
        ("Shoot.FireBall", false, CombatSounds.FireBall),
        ("Shoot.Shiden", false, CombatSounds.Shiden),
        ("Shoot.EnergyBall", false, CombatSounds.EnergyBall),
        ("Shoot.WindBullet", false, CombatSounds.WindBullet),
        ("Shoot.Heart", false, CombatSounds.Heart),
        ("Shoot.IceLance", false, CombatSounds.IceLance),
    ];

    private static readonly string[] AllNames = Array.ConvertAll(Recipes, r => r.Name);

    /// <summary>Samples per second of every rendered sound.</summary>
    public int SampleRate => Rate;

    /// <summary>Every name <see cref="Render"/> accepts, music first.</summary>
    public IReadOnlyList<string> Names => AllNames;

    /// <summary>True for the two music loops, which are made to repeat without a seam.</summary>
    public bool IsMusic(string name) => Find(name).IsMusic;

    /// <summary>
    /// The number of samples <see cref="Render"/> gives for a music loop, known without rendering
    /// it; null for the other sounds, whose length is only known once rendered.
    /// </summary>
    public int? MusicSampleCount(string name) => name switch
    {
        "MainMusic" => BattleMusic.Loop.SampleCount(Rate),
        "MusicBG" => LobbyMusic.Loop.SampleCount(Rate),
        _ => Find(name).IsMusic ? throw new InvalidOperationException($"No sample count for the music \"{name}\"") : null,
    };

    /// <summary>Synthesises the named sound into a new buffer. Names compare exactly.</summary>
    /// <exception cref="ArgumentException">No sound has that name.</exception>
    public float[] Render(string name) => Find(name).Render(Rate);

    /// <summary>The projectile's shot sound's name, "Shoot." followed by the projectile's name.</summary>
    public static string ShotName(string projectileName) => "Shoot." + projectileName;

    private static (string Name, bool IsMusic, Func<int, float[]> Render) Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        for (int i = 0; i < Recipes.Length; i++)
        {
            if (string.Equals(Recipes[i].Name, name, StringComparison.Ordinal))
            {
                return Recipes[i];
            }
        }

        throw new ArgumentException($"No synthesised sound is named \"{name}\".", nameof(name));
    }
}
