using System.Diagnostics;
using System.Globalization;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Wall-clock timing of the frames a host runs: each frame's update, draw and present, its whole length, and the
/// managed bytes the main thread allocated in it. Work done "aside" (traces, screenshots) is left out of both, so
/// measuring does not show up in what is measured. Keeps totals since the last <see cref="TakeInterval"/> for the
/// trace, and a histogram of every frame for the run's percentiles. Allocates nothing per frame.
/// </summary>
public sealed class FrameTimings
{
    /// <summary>Histogram resolution and reach: 10 µs buckets up to 0.5 s; longer frames share the last bucket.</summary>
    private const double BucketMilliseconds = 0.01;
    private const int BucketCount = 50_000;
    /// <summary>Frames after which start-up work is over and allocation counts as steady play.</summary>
    public const int SteadyFromFrame = 120;

    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly int[] histogram = new int[BucketCount];
    private readonly Process? process;

    private long frameStart, phaseStart, asideStart, asideBytesStart, lastFrameEnd;
    private long asideTicks, asideBytes;
    private long frameBytesStart, frameLibraryStart;
    private double updateMs, drawMs, presentMs;
    private bool inFrame;

    // Since the last TakeInterval.
    private int intervalFrames;
    private double intervalUpdate, intervalDraw, intervalPresent, intervalFrame, intervalMax;
    private long intervalBytes, intervalLibraryBytes;

    public FrameTimings()
    {
        try
        {
            process = Process.GetCurrentProcess();
        }
        catch (Exception error) when (error is InvalidOperationException or PlatformNotSupportedException)
        {
            process = null;
        }
    }

    public long Frames { get; private set; }
    public double TotalMilliseconds { get; private set; }
    public double MaxMilliseconds { get; private set; }
    /// <summary>Bytes allocated in frames after <see cref="SteadyFromFrame"/>, aside work left out.</summary>
    public long SteadyBytes { get; private set; }
    public long SteadyFrames { get; private set; }
    /// <summary>Of <see cref="SteadyBytes"/>, those allocated inside the physics library's step (see <see cref="LibraryBytes"/>).</summary>
    public long SteadyLibraryBytes { get; private set; }
    /// <summary>
    /// Bytes allocated so far inside third-party code the game cannot call around (the physics library's step),
    /// counted apart so that what is left is the game's own; null when nothing counts them.
    /// </summary>
    public Func<long>? LibraryBytes { get; set; }
    /// <summary>Seconds from process start to the end of the first frame; null until a frame has ended.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Starts a frame (ending one still open, as when a host updates twice between draws); the update phase begins.</summary>
    public void BeginFrame()
    {
        EndFrame();
        frameStart = phaseStart = Stopwatch.GetTimestamp();
        frameBytesStart = GC.GetAllocatedBytesForCurrentThread();
        frameLibraryStart = LibraryBytes?.Invoke() ?? 0;
        asideTicks = asideBytes = 0;
        updateMs = drawMs = presentMs = 0;
        inFrame = true;
    }

    public void EndUpdate() => updateMs += Phase();
    public void EndDraw() => drawMs += Phase();
    public void EndPresent() => presentMs += Phase();

    /// <summary>Work from here to <see cref="EndAside"/> is not the frame's (a trace line, a screenshot).</summary>
    public void BeginAside()
    {
        asideStart = Stopwatch.GetTimestamp();
        asideBytesStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndAside()
    {
        long ticks = Stopwatch.GetTimestamp() - asideStart;
        asideTicks += ticks;
        phaseStart += ticks;
        asideBytes += GC.GetAllocatedBytesForCurrentThread() - asideBytesStart;
    }

    /// <summary>Ends the frame begun last; a call with no frame open does nothing.</summary>
    public void EndFrame()
    {
        if (!inFrame) return;
        inFrame = false;
        // From the end of the frame before, so the host's own work between frames counts too.
        long now = Stopwatch.GetTimestamp();
        double frameMs = (now - (lastFrameEnd == 0 ? frameStart : lastFrameEnd) - asideTicks) * MillisecondsPerTick;
        lastFrameEnd = now;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - frameBytesStart - asideBytes;
        long libraryBytes = (LibraryBytes?.Invoke() ?? 0) - frameLibraryStart;

        Frames++;
        TotalMilliseconds += frameMs;
        MaxMilliseconds = Math.Max(MaxMilliseconds, frameMs);
        histogram[Math.Clamp((int)(frameMs / BucketMilliseconds), 0, BucketCount - 1)]++;
        if (Frames > SteadyFromFrame)
        {
            SteadyBytes += bytes;
            SteadyLibraryBytes += libraryBytes;
            SteadyFrames++;
        }
        if (FirstFrameSeconds is null && process is not null)
            FirstFrameSeconds = (DateTime.Now - process.StartTime).TotalSeconds;

        intervalFrames++;
        intervalUpdate += updateMs;
        intervalDraw += drawMs;
        intervalPresent += presentMs;
        intervalFrame += frameMs;
        intervalMax = Math.Max(intervalMax, frameMs);
        intervalBytes += bytes;
        intervalLibraryBytes += libraryBytes;
    }

    /// <summary>The frames ended since the last call, then starts a new interval.</summary>
    public FrameInterval TakeInterval()
    {
        var interval = new FrameInterval(intervalFrames, intervalUpdate, intervalDraw, intervalPresent, intervalFrame, intervalMax, intervalBytes,
            intervalLibraryBytes);
        intervalFrames = 0;
        intervalUpdate = intervalDraw = intervalPresent = intervalFrame = intervalMax = 0;
        intervalBytes = intervalLibraryBytes = 0;
        return interval;
    }

    /// <summary>The frame time (ms) that <paramref name="fraction"/> of the frames do not exceed, to the histogram's 10 µs.</summary>
    public double Percentile(double fraction)
    {
        if (Frames == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(fraction * Frames));
        long seen = 0;
        for (int bucket = 0; bucket < BucketCount; bucket++)
        {
            seen += histogram[bucket];
            if (seen >= rank) return bucket == BucketCount - 1 ? MaxMilliseconds : (bucket + 1) * BucketMilliseconds;
        }
        return MaxMilliseconds;
    }

    /// <summary>The run's frame times for the log at exit.</summary>
    public string Summary()
    {
        if (Frames == 0) return "No frames were run.";
        var text = string.Create(CultureInfo.InvariantCulture,
            $"Frame times over {Frames} frames: p50 {Percentile(0.5):F2} ms, p90 {Percentile(0.9):F2} ms, p99 {Percentile(0.99):F2} ms, " +
            $"max {MaxMilliseconds:F2} ms; {Frames / (TotalMilliseconds / 1000.0):F0} frames a second.");
        if (SteadyFrames > 0)
            text += string.Create(CultureInfo.InvariantCulture,
                $" Managed allocation after frame {SteadyFromFrame}: {(double)SteadyBytes / SteadyFrames:F0} bytes a frame over {SteadyFrames} frames" +
                $"{(LibraryBytes is null ? "" : $", {(double)SteadyLibraryBytes / SteadyFrames:F0} of them in the physics library's step")}.");
        if (FirstFrameSeconds is double first)
            text += string.Create(CultureInfo.InvariantCulture, $" First frame done {first:F2} s after launch.");
        return text;
    }

    private double Phase()
    {
        long now = Stopwatch.GetTimestamp();
        double milliseconds = (now - phaseStart) * MillisecondsPerTick;
        phaseStart = now;
        return milliseconds;
    }
}

/// <summary>
/// Totals of the frames in one trace interval; milliseconds are sums, <see cref="MaxFrameMs"/> the longest one;
/// <see cref="LibraryBytes"/> is the part of <see cref="AllocatedBytes"/> allocated inside the physics library's step.
/// </summary>
public readonly record struct FrameInterval(int Frames, double UpdateMs, double DrawMs, double PresentMs, double FrameMs, double MaxFrameMs,
    long AllocatedBytes, long LibraryBytes = 0);
