using System.Runtime.CompilerServices;

namespace EmberIsles.Game.Sound;

/// <summary>A sine by table lookup with linear interpolation: the renders call it tens of millions of times, and
/// at this size its error (about 3e-7) is far below what 16-bit samples can show.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] table = Build();

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π × <paramref name="cycles"/>) for any value of cycles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * Size;
        int i = (int)x;
        float f = (float)(x - i);
        float[] t = table;
        if ((uint)i >= Size) i = 0;
        return t[i] + (t[i + 1] - t[i]) * f;
    }
}
