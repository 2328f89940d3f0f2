/// <summary>
/// Writes rendered PCM as a 16-bit mono WAV, for listening to the synthesised sounds outside
/// the game.
/// </summary>
public static class SoundWavWriter
{
    public static void Write(Stream stream, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(samples);
        // Leaving the stream open keeps it the caller's to close; disposing the writer only
        // flushes it.
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast within 16 bits, so 1.5 becomes 32767 instead of
            // wrapping.
            writer.Write((short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        }
    }
}
