/*
 * Checks that the two music tracks repeat without a click, a gap or a drift off the beat. The
 * tracks come already rendered from the shared RenderedSounds fixture; LoopSeam judges the join,
 * and is itself tested on generated tones.
 */
namespace SteerShot.Game.Tests;

public class MusicLoopTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    [Theory]
    [InlineData("MainMusic")]
    [InlineData("MusicBG")]
    public void The_end_flows_into_the_start_without_a_click(string name)
    {
        float[] music = sounds[name];

        Assert.True(LoopSeam.IsSmooth(music, out string detail), $"{name}: {detail}");
    }

    [Theory]
    [InlineData("MainMusic")]
    [InlineData("MusicBG")]
    public void The_loop_does_not_dip_to_silence_at_its_seam(string name)
    {
        // Fading both ends out would hide a click but leave a hole every time the loop comes round.
        float[] music = sounds[name];
        // A twentieth of a second, which is 2205 samples at 44100 Hz.
        int window = sounds.Bank.SampleRate / 20;
        float whole = RenderedSounds.Rms(music, 0, music.Length);

        Assert.True(RenderedSounds.Rms(music, 0, window) > 0.3f * whole, $"{name} starts quietly");
        Assert.True(RenderedSounds.Rms(music, music.Length - window, window) > 0.3f * whole, $"{name} ends quietly");
    }

    [Theory]
    [InlineData("MainMusic", 140, 16, 4, 16)] // sixteen bars of sixteenths
    [InlineData("MusicBG", 90, 8, 2, 8)] // eight bars of eighths
    public void The_loop_is_whole_steps_at_its_tempo_so_each_pass_starts_on_the_beat(string name, int beatsPerMinute, int bars, int stepsPerBeat, int stepsPerBar)
    {
        int length = sounds[name].Length;
        int steps = bars * stepsPerBar;
        // For MainMusic 44100 * 60 / 140 / 4 is 4725 samples a step, so its 256 steps make 1209600
        // samples.
        double stepSamples = sounds.Bank.SampleRate * 60.0 / beatsPerMinute / stepsPerBeat;

        Assert.True(length % steps == 0, $"{name}: {length} samples are not {steps} whole steps");
        // Half a sample either way allows for a step length rounded to whole samples.
        Assert.InRange(length / steps, stepSamples - 0.5, stepSamples + 0.5);
    }

    [Fact]
    public void The_seam_check_catches_a_tone_cut_off_mid_cycle()
    {
        const int rate = 44100;
        float[] whole = Tone(rate, 440f, rate);
        // A whole second holds 440 full cycles and joins up. The extra 50 samples add about half a
        // cycle, so the wave ends near zero but heading the wrong way: the bend gives it away, not
        // the jump.
        float[] cut = Tone(rate, 440f, rate + rate / 880);

        Assert.True(LoopSeam.IsSmooth(whole, out _));
        Assert.False(LoopSeam.IsSmooth(cut, out _));
    }

    private static float[] Tone(int rate, float hz, int length)
    {
        var samples = new float[length];
        for (int i = 0; i < length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / rate);
        }

        return samples;
    }
}
