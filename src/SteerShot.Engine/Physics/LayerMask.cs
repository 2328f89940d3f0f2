namespace SteerShot.Engine.Physics;

/// <summary>Layer masks as 32-bit ints, bit n standing for layer n.</summary>
public static class LayerMask
{
    public static int GetMask(params int[] layers)
    {
        var mask = 0;
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i] is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), layers[i], "Layers run from 0 to 31");
            mask |= 1 << layers[i];
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
