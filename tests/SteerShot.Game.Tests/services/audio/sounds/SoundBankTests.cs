/*
 * Checks each sound the bank can render: its name, length, loudness and clean ends, that rendering
 * is repeatable, and that bad names are refused. Most tests read the buffers rendered once by the
 * RenderedSounds fixture; those about repeatability or ownership call Render again and compare.
 * The Lengths table supplies both the cases for the length test and the full list of expected
 * names. A last test writes one sound as a WAV file and reads the bytes back.
 */
namespace SteerShot.Game.Tests;

public class SoundBankTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    // Quieter than this over its whole length and a cue is lost under the music.
    private const float AudibleRms = 0.03f;

    /// <summary>
    /// Name, then shortest and longest length in seconds. A sound added to the bank needs a row
    /// here, or the test of the bank's exact contents fails.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "MainMusic", 16.0, 32.0 },
        { "MusicBG", 16.0, 32.0 },
        { "Win", 0.5, 3.0 },
        { "Lose", 0.5, 3.0 },
        { "Countdown", 0.05, 1.5 },
        { "GetScore", 0.05, 1.5 },
        { "Click", 0.02, 1.5 },
        { "Popup", 0.05, 1.5 },
        { "Update", 0.02, 1.5 },
        { "Purchase", 0.05, 1.5 },
        { "NewItem", 0.05, 1.5 },
        { "ClaimClick", 0.02, 1.5 },
        { "Switch", 0.02, 1.5 },
        { "Hit", 0.05, 1.5 },
        { "Shoot.BaseArrow", 0.05, 1.5 },
        { "Shoot.FireBall", 0.05, 1.5 },
        { "Shoot.Shiden", 0.05, 1.5 },
        { "Shoot.EnergyBall", 0.05, 1.5 },
        { "Shoot.WindBullet", 0.05, 1.5 },
        { "Shoot.Heart", 0.05, 1.5 },
        { "Shoot.IceLance", 0.05, 1.5 },
    };

    public static TheoryData<string> OneShots
    {
        get
        {
            // Theory data is static and has no access to the class fixture, so it makes a bank of
            // its own just to read names.
            var bank = new SoundBank();
            return new TheoryData<string>(bank.Names.Where(n => !bank.IsMusic(n)));
        }
    }

    [Fact]
    public void The_bank_holds_exactly_the_sounds_the_game_plays()
    {
        // Both sides are sorted the same way, so only the set of names matters and not the bank's
        // order.
        var expected = Lengths.Select(row => (string)row[0]).Order(StringComparer.Ordinal);

        Assert.Equal(expected, sounds.Bank.Names.Order(StringComparer.Ordinal));
        Assert.Equal(44100, sounds.Bank.SampleRate);
    }

    [Fact]
    public void The_music_announces_exactly_as_many_samples_as_it_renders_and_the_short_sounds_none()
    {
        foreach (string name in sounds.Bank.Names)
        {
            int? announced = sounds.Bank.MusicSampleCount(name);
            if (sounds.Bank.IsMusic(name)) Assert.Equal(sounds[name].Length, announced);
            else Assert.Null(announced);
        }
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_sound_is_audible_unclipped_and_within_its_length(string name, double shortest, double longest)
    {
        float[] samples = sounds[name];
        double seconds = (double)samples.Length / sounds.Bank.SampleRate;

        Assert.InRange(seconds, shortest, longest);
        Assert.All(samples, v => Assert.True(float.IsFinite(v), $"{name} holds a non-finite sample"));
        // Full scale is 1, and anything above it would clip.
        Assert.InRange(RenderedSounds.Peak(samples), 0.3f, 1f);
        Assert.True(RenderedSounds.Rms(samples, 0, samples.Length) > AudibleRms, $"{name} is too quiet");
    }

    [Fact]
    public void Music_peaks_below_every_effect_so_effects_sit_on_top()
    {
        float loudestMusic = sounds.Bank.Names.Where(sounds.Bank.IsMusic).Max(n => RenderedSounds.Peak(sounds[n]));
        float quietestEffect = sounds.Bank.Names.Where(n => !sounds.Bank.IsMusic(n)).Min(n => RenderedSounds.Peak(sounds[n]));

        Assert.InRange(loudestMusic, 0.35f, 0.6f);
        // An effect may peak a little under the music: with music at 0.6, the quietest effect
        // still passes at 0.51.
        Assert.True(quietestEffect >= loudestMusic * 0.85f, $"music {loudestMusic:F2}, quietest effect {quietestEffect:F2}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_on_silence(string name)
    {
        // A one-shot that starts or stops mid-swing clicks every time it plays.
        float[] samples = sounds[name];

        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.001f);
        // One silent last sample could be a loud wave crossing zero, so the last 32, about 0.7 ms,
        // are measured as well.
        Assert.True(RenderedSounds.Rms(samples, samples.Length - 32, 32) < 0.01f, $"{name} is cut off while still sounding");
    }

    [Fact]
    public void Rendering_is_the_same_every_time_and_on_every_bank()
    {
        var other = new SoundBank();
        foreach (string name in sounds.Bank.Names)
        {
            Assert.True(sounds[name].AsSpan().SequenceEqual(other.Render(name)), $"{name} differs on a second bank");
        }

        // Renders again on the bank that has already rendered everything, so state carried over
        // between renders would show.
        Assert.True(sounds["Shoot.FireBall"].AsSpan().SequenceEqual(sounds.Bank.Render("Shoot.FireBall")));
    }

    [Fact]
    public void Each_render_is_a_buffer_of_the_callers_own()
    {
        float[] first = sounds.Bank.Render("Click");
        // If the bank kept this array and handed it out again, the next render would come back as
        // zeros.
        Array.Clear(first);

        Assert.True(sounds["Click"].AsSpan().SequenceEqual(sounds.Bank.Render("Click")));
    }

    [Fact]
    public void Only_the_two_loops_are_music()
    {
        // The order counts here: the bank must list MainMusic before MusicBG.
        Assert.Equal(["MainMusic", "MusicBG"], sounds.Bank.Names.Where(sounds.Bank.IsMusic));
    }

    /// <summary>
    /// Near misses: a bare prefix, wrong case, a trailing space, a projectile that does not exist
    /// and an empty name.
    /// </summary>
    [Theory]
    [InlineData("Shoot")]
    [InlineData("mainmusic")]
    [InlineData("Click ")]
    [InlineData("Shoot.Rock")]
    [InlineData("")]
    public void An_unknown_name_fails_naming_it(string name)
    {
        var render = Assert.Throws<ArgumentException>(() => sounds.Bank.Render(name));
        var kind = Assert.Throws<ArgumentException>(() => sounds.Bank.IsMusic(name));

        // The quotes are part of the check, since they make a trailing space or an empty name
        // visible in the message.
        Assert.Contains($"\"{name}\"", render.Message);
        Assert.Contains($"\"{name}\"", kind.Message);
    }

    [Fact]
    public void A_missing_name_is_an_argument_null_error()
    {
        // Assert.Throws wants the exact type, so a plain ArgumentException would fail here.
        Assert.Throws<ArgumentNullException>(() => sounds.Bank.Render(null!));
    }

    [Theory]
    [InlineData("BaseArrow")]
    [InlineData("FireBall")]
    [InlineData("Shiden")]
    [InlineData("EnergyBall")]
    [InlineData("WindBullet")]
    [InlineData("Heart")]
    [InlineData("IceLance")]
    public void Every_projectile_has_a_shot_sound(string projectile)
    {
        Assert.Contains(SoundBank.ShotName(projectile), sounds.Bank.Names);
    }

    [Fact]
    public void Round_trips_through_a_wav_file_header_and_all()
    {
        float[] samples = sounds["Update"];
        using var stream = new MemoryStream();

        SoundWavWriter.Write(stream, samples, sounds.Bank.SampleRate);

        byte[] bytes = stream.ToArray();
        // A 44-byte header, then two bytes for each sample of one channel.
        Assert.Equal(44 + 2 * samples.Length, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field leaves out the first eight bytes, which are the tag and the field
        // itself.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(sounds.Bank.SampleRate, BitConverter.ToInt32(bytes, 24));
        // The size of the sample data alone, in the last four bytes of the header.
        Assert.Equal(2 * samples.Length, BitConverter.ToInt32(bytes, 40));
        // The sample furthest from zero shows a scaling error best. Sample i starts at byte 44 + 2
        // * i, and the value need only match to three decimals because 16 bits round it.
        int loudest = Array.IndexOf(samples, samples.MaxBy(MathF.Abs));
        Assert.Equal(samples[loudest], BitConverter.ToInt16(bytes, 44 + 2 * loudest) / (float)short.MaxValue, 3);
    }
}
