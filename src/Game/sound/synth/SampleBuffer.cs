using System.Runtime.CompilerServices;
namespace EmberIsles.Game.Sound;

/// <summary>
/// Floating-point samples being mixed, mono or stereo. A looping buffer wraps: whatever is written past its end
/// lands at its start, so tails of the last notes ring into the first and the loop joins without a seam.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int frames, bool stereo, bool looping = false)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A buffer needs frames.");
        Frames = frames;
        Stereo = stereo;
        Looping = looping;
        Left = new float[frames];
        Right = stereo ? new float[frames] : Left;
    }

    public static SampleBuffer OfSeconds(float seconds, bool stereo = false) =>
        new(Math.Max(1, Synth.Frames(seconds)), stereo);

    public int Frames { get; }
    public bool Stereo { get; }
    public bool Looping { get; }
    public float[] Left { get; }
    /// <summary>The same array as <see cref="Left"/> in a mono buffer.</summary>
    public float[] Right { get; }

    /// <summary>Index a write at <paramref name="frame"/> goes to, or -1 when it falls outside a buffer that does not wrap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Slot(int frame)
    {
        if ((uint)frame < (uint)Frames) return frame;
        if (!Looping) return -1;
        int m = frame % Frames;
        return m < 0 ? m + Frames : m;
    }

    /// <summary>Adds a sample placed by <paramref name="pan"/> (constant power) in a stereo buffer.</summary>
    public void Add(int frame, float value, float pan = 0f)
    {
        int i = Slot(frame);
        if (i < 0) return;
        if (!Stereo)
        {
            Left[i] += value;
            return;
        }
        Panning.Gains(pan, out float l, out float r);
        Left[i] += value * l;
        Right[i] += value * r;
    }

    /// <summary>Mixes <paramref name="source"/> in at <paramref name="offset"/> frames, scaled by <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Mix(SampleBuffer source, int offset, float gain = 1f, float pan = 0f)
    {
        if (!source.Stereo)
        {
            AddNote(source.Left, offset, gain, pan);
            return;
        }
        Panning.Gains(pan, out float pl, out float pr);
        bool spread = Stereo && !source.Stereo;
        for (int s = 0; s < source.Frames; s++)
        {
            int i = Slot(offset + s);
            if (i < 0) { if (offset + s >= Frames) break; continue; }
            if (!Stereo)
            {
                Left[i] += gain * (source.Stereo ? 0.5f * (source.Left[s] + source.Right[s]) : source.Left[s]);
            }
            else if (spread)
            {
                Left[i] += gain * pl * source.Left[s];
                Right[i] += gain * pr * source.Left[s];
            }
            else
            {
                Left[i] += gain * source.Left[s];
                Right[i] += gain * source.Right[s];
            }
        }
    }

    /// <summary>Adds a rendered mono note at <paramref name="offset"/>, panned, and feeds the effect sends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddNote(float[] note, int offset, float gain, float pan, Sends sends = default)
    {
        Panning.Gains(pan, out float l, out float r);
        l *= gain;
        r *= gain;
        float[]? echo = sends.Echo?.Left, reverb = sends.Reverb?.Left;
        float echoLevel = gain * sends.EchoLevel, reverbLevel = gain * sends.ReverbLevel;
        int count = note.Length;
        int i = 0;
        if (!Looping)
        {
            if (offset < 0) i = -offset;
            count = Math.Min(count, Frames - offset);
        }
        int slot = Slot(offset + i);
        for (; i < count; i++)
        {
            float x = note[i];
            if (Stereo)
            {
                Left[slot] += x * l;
                Right[slot] += x * r;
            }
            else Left[slot] += x * gain;
            if (echo is not null) echo[slot] += x * echoLevel;
            if (reverb is not null) reverb[slot] += x * reverbLevel;
            if (++slot == Frames) slot = 0;
        }
    }

    public float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < Frames; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(Left[i]));
            if (Stereo) peak = MathF.Max(peak, MathF.Abs(Right[i]));
        }
        return peak;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Frames; i++) Left[i] *= gain;
        if (Stereo) for (int i = 0; i < Frames; i++) Right[i] *= gain;
    }
}
