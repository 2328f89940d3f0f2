/// <summary>
/// What every music loop shares: a tempo, a grid of whole-sample steps so every bar starts
/// exactly on a sample, a run of bars written one after another, and the echo and level the
/// whole loop is finished with. A song gives only what plays in each bar (<paramref name="addBar"/>).
/// The echo repeats after <paramref name="echoSteps"/> steps; the loop's loudest sample ends at <paramref name="peak"/>.
/// </summary>
internal sealed class MusicLoop(
    int beatsPerMinute, int stepsPerBeat, int stepsPerBar, int bars, Action<MusicBar> addBar,
    float echoSteps, float echoFeedback, float echoMix, float peak)
{
    /// <summary>Samples in one step of the grid.</summary>
    private int Step(int sampleRate) => (int)Math.Round(sampleRate * 60.0 / beatsPerMinute / stepsPerBeat);

    /// <summary>Samples in the loop.</summary>
    public int SampleCount(int sampleRate) => Step(sampleRate) * stepsPerBar * bars;

    /// <summary>Writes every bar into a looping track, then echoes it and sets its level.</summary>
    public float[] Render(int sampleRate)
    {
        int step = Step(sampleRate);
        int bar = step * stepsPerBar;
        var track = new SynthTrack(sampleRate, SampleCount(sampleRate), looping: true);
        float stepSeconds = (float)step / sampleRate;

        for (int b = 0; b < bars; b++)
        {
            addBar(new MusicBar(track, b, b * bar, step, stepSeconds));
        }

        SynthEffects.Echo(track, stepSeconds * echoSteps, echoFeedback, echoMix);
        SynthEffects.Normalize(track.Samples, peak);
        return track.Samples;
    }
}
