/// <summary>
/// The lobby loop: a relaxed 90 beats a minute in C major over eight bars of seventh chords,
/// with a soft pad, a bell arpeggio floating on an echo, a round bass and a light shaker.
/// </summary>
internal static class LobbyMusic
{
    private const int BeatsPerMinute = 90;
    private const int StepsPerBar = 8;
    private const int C3 = 48, A2 = 45, F2 = 41, G2 = 43, D3 = 50, E3 = 52;

    private static readonly MusicChord[] Bars =
    [
        new(C3, MusicChord.Major7), new(A2, MusicChord.Minor7), new(F2, MusicChord.Major7), new(G2, MusicChord.Dominant7),
        new(C3, MusicChord.Major7), new(E3, MusicChord.Minor7), new(D3, MusicChord.Minor7), new(G2, MusicChord.Dominant7),
    ];

    private static readonly int[] Arpeggio = [0, 2, 4, 3, 5, 4, 2, 1];

    /// <summary>Whole samples per eighth, so every bar starts exactly on a sample.</summary>
    public static readonly MusicLoop Loop = new(
        BeatsPerMinute, stepsPerBeat: 2, StepsPerBar, Bars.Length, AddBar,
        echoSteps: 1.5f, echoFeedback: 0.4f, echoMix: 0.35f, peak: 0.45f);

    private static void AddBar(MusicBar bar)
    {
        var (track, b, barStart, step, stepSeconds) = bar;
        var chord = Bars[b];
        float barSeconds = stepSeconds * StepsPerBar;

        for (int tone = 0; tone < chord.Tones.Length; tone++)
        {
            float hz = SynthWave.MidiToHz(chord.Root + 12 + chord.Tones[tone]);
            SynthVoices.Pad(track, barStart, hz, barSeconds - 0.4f, 0.06f, brightness: 0.7f);
        }

        for (int s = 0; s < StepsPerBar; s++)
        {
            int note = chord.ToneAt(Arpeggio[s], 2);
            SynthVoices.Bell(track, barStart + s * step, SynthWave.MidiToHz(note), 0.35f, s % 2 == 0 ? 0.12f : 0.08f);
        }

        SynthVoices.SoftBass(track, barStart, SynthWave.MidiToHz(chord.Root - 12), barSeconds * 0.45f, 0.3f);
        SynthVoices.SoftBass(track, barStart + 4 * step, SynthWave.MidiToHz(chord.Root - 12 + 7), barSeconds * 0.4f, 0.22f);

        SynthDrums.Kick(track, barStart, 0.22f);
        SynthDrums.Kick(track, barStart + 4 * step, 0.16f);
        for (int s = 0; s < StepsPerBar; s++)
        {
            SynthDrums.Shaker(track, barStart + s * step, s % 2 == 1 ? 0.09f : 0.05f);
        }
    }
}
