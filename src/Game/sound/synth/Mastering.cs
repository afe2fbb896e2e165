using EmberIsles.Engine;

namespace EmberIsles.Game.Sound;

/// <summary>
/// Turns a mixed buffer into a clip: offset removed, a one-shot trimmed of its silent tail and given short fades so
/// it neither starts nor stops with a click, then scaled so its peak sits at the requested level below full scale.
/// </summary>
public static class Mastering
{
    public const float DefaultPeakDecibels = -3f;
    public const float FadeInSeconds = 0.002f;
    public const float FadeOutSeconds = 0.01f;
    /// <summary>Below this a tail counts as silent and is trimmed.</summary>
    public const float SilenceDecibels = -66f;
    private const float OffsetFilterHertz = 18f;

    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float Decibels(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-9f));

    public static AudioClip ToClip(string name, SampleBuffer buffer, float peakDecibels = DefaultPeakDecibels)
    {
        int frames = buffer.Frames;
        if (buffer.Looping) RemoveMean(buffer);
        else
        {
            BlockOffset(buffer);
            frames = AudibleLength(buffer);
            Fade(buffer, frames);
        }

        float peak = buffer.Peak();
        float gain = peak > 0f ? Gain(peakDecibels) / peak : 0f;
        int channels = buffer.Stereo ? 2 : 1;
        var samples = new short[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            samples[i * channels] = Quantise(buffer.Left[i] * gain);
            if (channels == 2) samples[i * 2 + 1] = Quantise(buffer.Right[i] * gain);
        }
        return new AudioClip(name, channels, samples);
    }

    private static short Quantise(float value) => (short)MathF.Round(Math.Clamp(value, -1f, 1f) * short.MaxValue);

    private static void RemoveMean(SampleBuffer buffer)
    {
        Offset(buffer.Left, Mean(buffer.Left));
        if (buffer.Stereo) Offset(buffer.Right, Mean(buffer.Right));

        static float Mean(float[] samples)
        {
            double sum = 0;
            for (int i = 0; i < samples.Length; i++) sum += samples[i];
            return (float)(sum / samples.Length);
        }

        static void Offset(float[] samples, float by)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] -= by;
        }
    }

    /// <summary>A gentle high-pass well below hearing, so sweeps and narrow pulses do not leave the clip off centre.</summary>
    private static void BlockOffset(SampleBuffer buffer)
    {
        float r = 1f - MathF.Tau * OffsetFilterHertz / Synth.SampleRate;
        Run(buffer.Left, r);
        if (buffer.Stereo) Run(buffer.Right, r);

        static void Run(float[] samples, float r)
        {
            float previousIn = 0f, previousOut = 0f;
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                float y = x - previousIn + r * previousOut;
                previousIn = x;
                previousOut = y;
                samples[i] = y;
            }
        }
    }

    private static int AudibleLength(SampleBuffer buffer)
    {
        float threshold = buffer.Peak() * Gain(SilenceDecibels);
        int last = buffer.Frames - 1;
        while (last > 0 && MathF.Abs(buffer.Left[last]) <= threshold && MathF.Abs(buffer.Right[last]) <= threshold) last--;
        int keep = last + 1 + Synth.Frames(FadeOutSeconds);
        return Math.Clamp(keep, 1, buffer.Frames);
    }

    private static void Fade(SampleBuffer buffer, int frames)
    {
        int fadeIn = Math.Min(Synth.Frames(FadeInSeconds), frames / 2);
        int fadeOut = Math.Min(Synth.Frames(FadeOutSeconds), frames / 2);
        for (int i = 0; i < fadeIn; i++) Apply(buffer, i, Curve((float)i / fadeIn));
        for (int i = 0; i < fadeOut; i++) Apply(buffer, frames - 1 - i, Curve((float)i / fadeOut));

        // Raised cosine: starts and ends flat, so the fade itself makes no click.
        static float Curve(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

        static void Apply(SampleBuffer buffer, int i, float g)
        {
            buffer.Left[i] *= g;
            if (buffer.Stereo) buffer.Right[i] *= g;
        }
    }
}
