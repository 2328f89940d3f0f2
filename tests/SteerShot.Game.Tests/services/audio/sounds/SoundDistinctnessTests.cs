namespace SteerShot.Game.Tests;

public class SoundDistinctnessTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    // Below both at once, two sounds have the same spectral balance and the same shape in
    // time: a player would hear one cue where the game means two.
    private const float AlikeSpectrum = 0.3f;
    private const float AlikeEnvelope = 0.1f;

    [Fact]
    public void No_two_sounds_could_be_mistaken_for_one_another()
    {
        string[] names = [.. sounds.Bank.Names];
        var prints = Array.ConvertAll(names, n => new SoundFingerprint(sounds[n], sounds.Bank.SampleRate));
        var alike = new List<string>();
        for (int i = 0; i < names.Length; i++)
        {
            for (int j = i + 1; j < names.Length; j++)
            {
                float spectrum = prints[i].SpectralDistance(prints[j]);
                float envelope = prints[i].EnvelopeDistance(prints[j]);
                if (spectrum < AlikeSpectrum && envelope < AlikeEnvelope)
                {
                    alike.Add($"{names[i]} ~ {names[j]} (spectrum {spectrum:F3}, envelope {envelope:F3})");
                }
            }
        }

        Assert.True(alike.Count == 0, string.Join("; ", alike));
    }

    [Fact]
    public void A_quieter_copy_with_a_little_hiss_still_counts_as_the_same_sound()
    {
        // The check above is only worth something if it catches a recipe reused under a
        // second name with a changed level.
        float[] click = sounds["Click"];
        var copy = new float[click.Length];
        var random = new Random(7);
        for (int i = 0; i < copy.Length; i++)
        {
            copy[i] = 0.5f * click[i] + 0.002f * (float)(random.NextDouble() - 0.5);
        }

        var original = new SoundFingerprint(click, sounds.Bank.SampleRate);
        var altered = new SoundFingerprint(copy, sounds.Bank.SampleRate);

        Assert.InRange(original.SpectralDistance(altered), 0f, AlikeSpectrum);
        Assert.InRange(original.EnvelopeDistance(altered), 0f, AlikeEnvelope);
    }

    [Theory]
    [InlineData("Click", "ClaimClick")]
    [InlineData("Click", "Switch")]
    [InlineData("Countdown", "Update")]
    [InlineData("GetScore", "Purchase")]
    [InlineData("Win", "Lose")]
    [InlineData("Hit", "Shoot.BaseArrow")]
    public void Cues_heard_in_the_same_moment_differ_in_their_spectrum(string first, string second)
    {
        // These pairs share a screen or a moment, so telling them apart must not hang on the
        // loudness curve alone.
        var a = new SoundFingerprint(sounds[first], sounds.Bank.SampleRate);
        var b = new SoundFingerprint(sounds[second], sounds.Bank.SampleRate);

        Assert.True(a.SpectralDistance(b) > 0.5f, $"{first} and {second}: spectrum {a.SpectralDistance(b):F3}");
    }
}
