/// <summary>
/// One bar's harmony: the bass note (as a MIDI number) and the chord's tones as semitones
/// above it, lowest first.
/// </summary>
internal readonly record struct MusicChord(int Root, int[] Tones)
{
    public static readonly int[] Major = [0, 4, 7];
    public static readonly int[] Minor = [0, 3, 7];
    public static readonly int[] Major7 = [0, 4, 7, 11];
    public static readonly int[] Minor7 = [0, 3, 7, 10];
    public static readonly int[] Dominant7 = [0, 4, 7, 10];

    /// <summary>The chord's tone at a position in an endless climb through its octaves.</summary>
    public int ToneAt(int position, int octaveShift)
    {
        int octave = Math.DivRem(position, Tones.Length, out int index);
        if (index < 0)
        {
            index += Tones.Length;
            octave--;
        }

        return Root + Tones[index] + 12 * (octave + octaveShift);
    }
}
