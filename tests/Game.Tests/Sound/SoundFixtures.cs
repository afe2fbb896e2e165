using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Sound;

/// <summary>Shared helpers for the sound tests: the shipped content folder, log capture and level measures.</summary>
internal static class SoundFixtures
{
    public static string ContentFolder => Support.ShippedContent.Folder;

    /// <summary>Collects the log lines that start with <paramref name="prefix"/> while the returned scope is open.</summary>
    public static LogCapture CaptureLog(string prefix) => new(prefix);

    public sealed class LogCapture : IDisposable
    {
        private readonly string prefix;
        private readonly Log.Sink sink;
        public readonly List<(LogLevel Level, string Message)> Lines = new();

        public LogCapture(string prefix)
        {
            this.prefix = prefix;
            sink = (level, message) =>
            {
                if (!message.StartsWith(prefix, StringComparison.Ordinal)) return;
                lock (Lines) Lines.Add((level, message));
            };
            Log.AddSink(sink);
        }

        public void Dispose() => Log.RemoveSink(sink);
    }

    public static float Sample(AudioClip clip, int index) => clip.Samples[index] / (float)short.MaxValue;

    public static float PeakDecibels(AudioClip clip)
    {
        int peak = 0;
        foreach (short s in clip.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return 20f * MathF.Log10(Math.Max(peak, 1) / (float)short.MaxValue);
    }

    public static float RmsDecibels(AudioClip clip)
    {
        double sum = 0;
        foreach (short s in clip.Samples) sum += (double)s * s;
        double rms = Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
        return 20f * (float)Math.Log10(Math.Max(rms, 1e-9));
    }

    /// <summary>Largest jump between the first and last frames, over the channels, in full-scale units.</summary>
    public static float WrapJump(AudioClip clip)
    {
        float jump = 0f;
        int last = clip.FrameCount - 1;
        for (int c = 0; c < clip.Channels; c++)
            jump = MathF.Max(jump, MathF.Abs(Sample(clip, last * clip.Channels + c) - Sample(clip, c)));
        return jump;
    }

    /// <summary>The given percentile of the step between neighbouring samples inside the clip (per channel).</summary>
    public static float StepPercentile(AudioClip clip, double percentile)
    {
        var steps = new List<float>(clip.Samples.Length);
        for (int c = 0; c < clip.Channels; c++)
            for (int i = 1; i < clip.FrameCount; i++)
                steps.Add(MathF.Abs(Sample(clip, i * clip.Channels + c) - Sample(clip, (i - 1) * clip.Channels + c)));
        steps.Sort();
        return steps[(int)Math.Min(steps.Count - 1, percentile * steps.Count)];
    }
}
