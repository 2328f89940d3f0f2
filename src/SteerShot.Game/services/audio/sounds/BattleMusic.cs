/// <summary>
/// The battle loop: 140 beats a minute in A minor over sixteen bars, with a plucked bass,
/// a sixteenth-note pulse arpeggio, a quiet pad and a four-on-the-floor beat.
/// </summary>
internal static class BattleMusic
{
    private const int BeatsPerMinute = 140;
    private const int StepsPerBar = 16;
    private const int A2 = 45, C3 = 48, E2 = 40, F2 = 41, G2 = 43;

    private static readonly MusicChord[] Bars =
    [
        new(A2, MusicChord.Minor), new(F2, MusicChord.Major), new(C3, MusicChord.Major), new(G2, MusicChord.Major),
        new(A2, MusicChord.Minor), new(F2, MusicChord.Major), new(C3, MusicChord.Major), new(E2, MusicChord.Major),
        new(F2, MusicChord.Major), new(G2, MusicChord.Major), new(E2, MusicChord.Minor), new(A2, MusicChord.Minor),
        new(F2, MusicChord.Major), new(G2, MusicChord.Major), new(E2, MusicChord.Major), new(E2, MusicChord.Dominant7),
    ];

    // Positions in the chord's climb for each sixteenth: rising runs in the first half of the
    // song, a turned-over figure an octave up in the second, so the loop does not drone.
    private static readonly int[] ArpeggioA = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 4, 3, 2, 1];
    private static readonly int[] ArpeggioB = [3, 2, 1, 2, 3, 4, 3, 2, 5, 4, 3, 2, 3, 2, 1, 0];

    // Eighth-note bass: root, root, octave... with a fifth to push into the next bar.
    private static readonly int[] BassLine = [0, 0, 12, 0, 0, 12, 0, 7];

    /// <summary>Whole samples per sixteenth, so every bar starts exactly on a sample.</summary>
    public static readonly MusicLoop Loop = new(
        BeatsPerMinute, stepsPerBeat: 4, StepsPerBar, Bars.Length, AddBar,
        echoSteps: 3f, echoFeedback: 0.3f, echoMix: 0.22f, peak: 0.5f);

    private static void AddBar(MusicBar bar)
    {
        var (track, b, barStart, step, stepSeconds) = bar;
        var chord = Bars[b];
        bool secondHalf = b >= Bars.Length / 2;
        int[] arpeggio = secondHalf ? ArpeggioB : ArpeggioA;

        for (int tone = 0; tone < chord.Tones.Length && tone < 3; tone++)
        {
            float hz = SynthWave.MidiToHz(chord.Root + 12 + chord.Tones[tone]);
            SynthVoices.Pad(track, barStart, hz, stepSeconds * StepsPerBar - 0.3f, 0.05f);
        }

        for (int s = 0; s < StepsPerBar; s++)
        {
            int note = chord.ToneAt(arpeggio[s], 2);
            float accent = s % 4 == 0 ? 1f : 0.75f;
            SynthVoices.Lead(track, barStart + s * step, SynthWave.MidiToHz(note), stepSeconds * 0.6f, 0.11f * accent);
        }

        for (int e = 0; e < 8; e++)
        {
            float hz = SynthWave.MidiToHz(chord.Root + BassLine[e]);
            SynthVoices.Bass(track, barStart + e * 2 * step, hz, stepSeconds * 1.5f, 0.22f);
        }

        AddBeat(track, barStart, step, fill: b % 8 == 7);
    }

    private static void AddBeat(SynthTrack track, int barStart, int step, bool fill)
    {
        for (int s = 0; s < StepsPerBar; s++)
        {
            int at = barStart + s * step;
            if (s % 4 == 0)
            {
                SynthDrums.Kick(track, at, 0.55f);
            }

            if (s == 4 || s == 12 || (fill && s >= 13))
            {
                SynthDrums.Snare(track, at, fill && s > 12 ? 0.3f : 0.35f);
            }

            if (s % 4 == 2)
            {
                SynthDrums.Hat(track, at, 0.12f, open: true);
            }
            else if (s % 2 == 1)
            {
                SynthDrums.Hat(track, at, 0.07f, open: false);
            }
        }
    }
}
