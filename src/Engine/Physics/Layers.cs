namespace EmberIsles.Engine;

/// <summary>Layer masks: bit <c>n</c> stands for layer <c>n</c> (0–31).</summary>
public static class Layers
{
    public const int Count = 32;
    public const int All = -1;
    public const int None = 0;

    // Fixed counts first: a call with constants then builds no span (which unoptimised code allocates for).
    public static int Mask(int layer) => Bit(layer);
    public static int Mask(int first, int second) => Bit(first) | Bit(second);
    public static int Mask(int first, int second, int third) => Bit(first) | Bit(second) | Bit(third);

    /// <summary>The mask of the given layers; layers outside 0–31 are logged and left out.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= Bit(layer);
        return mask;
    }

    private static int Bit(int layer)
    {
        if (IsValid(layer)) return 1 << layer;
        Log.Warning($"Layer {layer} left out of a mask: layers are 0–31.");
        return 0;
    }

    public static int Of(int layer) => IsValid(layer) ? 1 << layer : 0;

    public static bool Contains(int mask, int layer) => IsValid(layer) && (mask & (1 << layer)) != 0;

    public static bool IsValid(int layer) => layer is >= 0 and < Count;
}
