using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EmberIsles.Game.Art;

/// <summary>
/// A Fletcher-style checksum over 64-bit words, vectorised so that checking a whole atlas page costs about as much
/// as reading it. It catches damaged and swapped bytes in the cache; it is not meant to resist tampering.
/// </summary>
public static class PixelChecksum
{
    private const ulong Seed = 0x9E3779B97F4A7C15UL;
    private const ulong Mix = 0xBF58476D1CE4E5B9UL;

    /// <remarks>Optimised from its first call: at start-up there is no time for the runtime to warm up to it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong Compute(ReadOnlySpan<byte> data) => Compute(data, Seed);

    /// <summary>The same checksum started from another seed, for a second independent value over the same bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ulong Compute(ReadOnlySpan<byte> data, ulong seed)
    {
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(data);
        ReadOnlySpan<Vector<ulong>> vectors = MemoryMarshal.Cast<ulong, Vector<ulong>>(words);
        Vector<ulong> sum = Vector<ulong>.Zero, sumOfSums = Vector<ulong>.Zero;
        for (int i = 0; i < vectors.Length; i++)
        {
            sum += vectors[i];
            sumOfSums += sum;
        }

        ulong hash = seed ^ (ulong)data.Length;
        for (int lane = 0; lane < Vector<ulong>.Count; lane++)
            hash = (hash ^ sum[lane] ^ (sumOfSums[lane] * Mix)) * Mix + (ulong)lane;
        for (int i = vectors.Length * Vector<ulong>.Count; i < words.Length; i++)
            hash = (hash ^ words[i]) * Mix;
        for (int i = words.Length * sizeof(ulong); i < data.Length; i++)
            hash = (hash ^ data[i]) * Mix;
        return hash ^ (hash >> 31);
    }

    /// <summary>
    /// The same checksum taken over data that arrives in parts (a page read band by band): every part but the last
    /// a whole number of vectors long, which whole rows of an atlas page always are.
    /// </summary>
    public struct Running
    {
        private Vector<ulong> sum, sumOfSums;
        private long length;
        private byte[]? tail;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(ReadOnlySpan<byte> data)
        {
            if (tail is not null) throw new InvalidOperationException("Only the last part may end inside a vector.");
            ReadOnlySpan<Vector<ulong>> vectors = MemoryMarshal.Cast<byte, Vector<ulong>>(data);
            for (int i = 0; i < vectors.Length; i++)
            {
                sum += vectors[i];
                sumOfSums += sum;
            }
            int whole = vectors.Length * Vector<byte>.Count;
            if (whole < data.Length) tail = data[whole..].ToArray();
            length += data.Length;
        }

        public readonly ulong Finish() => Finish(Seed);

        private readonly ulong Finish(ulong seed)
        {
            ulong hash = seed ^ (ulong)length;
            for (int lane = 0; lane < Vector<ulong>.Count; lane++)
                hash = (hash ^ sum[lane] ^ (sumOfSums[lane] * Mix)) * Mix + (ulong)lane;
            ReadOnlySpan<byte> rest = tail ?? [];
            ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(rest);
            for (int i = 0; i < words.Length; i++) hash = (hash ^ words[i]) * Mix;
            for (int i = words.Length * sizeof(ulong); i < rest.Length; i++) hash = (hash ^ rest[i]) * Mix;
            return hash ^ (hash >> 31);
        }
    }
}
