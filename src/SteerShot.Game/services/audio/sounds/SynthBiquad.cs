/// <summary>
/// Two-pole filter (the usual audio-cookbook low-, high- and band-pass). A mutable struct kept
/// in a local, so a sweeping filter costs no allocation; retune it every few samples, not
/// every sample, because each retune costs a sine and a cosine.
/// </summary>
internal struct SynthBiquad
{
    private readonly float sampleRate;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public SynthBiquad(int sampleRate)
    {
        this.sampleRate = sampleRate;
        b0 = 1f;
        b1 = b2 = a1 = a2 = 0f;
        x1 = x2 = y1 = y2 = 0f;
    }

    public void SetLowPass(float hz, float q)
    {
        (float cos, float alpha) = Prepare(hz, q);
        Set((1f - cos) * 0.5f, 1f - cos, (1f - cos) * 0.5f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q)
    {
        (float cos, float alpha) = Prepare(hz, q);
        Set((1f + cos) * 0.5f, -(1f + cos), (1f + cos) * 0.5f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass with unit gain at its centre.</summary>
    public void SetBandPass(float hz, float q)
    {
        (float cos, float alpha) = Prepare(hz, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private readonly (float Cos, float Alpha) Prepare(float hz, float q)
    {
        float limited = Math.Clamp(hz, 10f, sampleRate * 0.45f);
        float w = 2f * MathF.PI * limited / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        float inv = 1f / na0;
        b0 = nb0 * inv;
        b1 = nb1 * inv;
        b2 = nb2 * inv;
        a1 = na1 * inv;
        a2 = na2 * inv;
    }
}
