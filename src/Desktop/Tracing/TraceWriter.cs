using System.Text.Encodings.Web;
using System.Text.Json;
using EmberIsles.Engine;

namespace EmberIsles.Desktop.Tracing;

/// <summary>
/// Writes the run's trace: one JSON object a line every <c>every</c> frames and one at exit, with frame, time
/// (game seconds), scene, timeScale, the frame timing since the line before when <see cref="Timings"/> is set
/// (mean <c>updateMs</c>, <c>drawMs</c>, <c>presentMs</c> a frame, <c>fps</c>, <c>maxFrameMs</c>, managed
/// <c>allocatedBytes</c> and the part of them allocated inside the physics library's step <c>physicsLibraryBytes</c>, the collections so far of each generation, the managed heap, resident memory now and at
/// its peak),
/// whatever <see cref="ExtraFields"/> adds (the game's level, hero, coins, screens…), and the warnings and
/// errors logged since the line before.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private const int TimeDecimals = 4;
    private const int MillisecondDecimals = 3;
    private const double BytesPerMegabyte = 1024.0 * 1024.0;

    private readonly FileStream stream;
    private readonly Utf8JsonWriter json;
    private readonly int every;
    private readonly List<string> warnings = new();
    private readonly object warningsGate = new();
    private readonly Log.Sink sink;
    private readonly ResidentMemory memory = new();
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    public TraceWriter(string path, int every)
    {
        if (every < 1) throw new ArgumentOutOfRangeException(nameof(every), "A trace needs at least one frame between lines.");
        this.every = every;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLine.UsageException($"--trace: cannot write '{path}': {error.Message}");
        }
        // Plain quotes and apostrophes in warnings: the file is read by people and tools, never embedded in HTML.
        json = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        sink = Collect;
        Log.AddSink(sink);
    }

    /// <summary>Adds fields after <c>timeScale</c>; the game registers its own. Names already used must not be repeated.</summary>
    public Action<Utf8JsonWriter, Runtime>? ExtraFields { get; set; }

    /// <summary>The host's frame timing; null leaves the timing fields out.</summary>
    public Engine.MonoGame.FrameTimings? Timings { get; set; }

    public int LinesWritten { get; private set; }

    public void AfterFrame(Runtime runtime)
    {
        if (runtime.Time.FrameCount % every == 0) WriteLine(runtime);
    }

    /// <summary>The closing line, written whatever the frame; with timing it adds the whole run's under <c>run</c>.</summary>
    public void WriteFinal(Runtime runtime) => WriteLine(runtime, final: true);

    private void WriteLine(Runtime runtime, bool final = false)
    {
        json.Reset(stream);
        json.WriteStartObject();
        json.WriteNumber("frame", runtime.Time.FrameCount);
        json.WriteNumber("time", Math.Round((double)runtime.Time.Time, TimeDecimals));
        json.WriteString("scene", runtime.Scenes.Active.Name);
        json.WriteNumber("timeScale", Math.Round((double)runtime.Time.TimeScale, TimeDecimals));
        if (Timings is not null)
        {
            WriteTiming(Timings.TakeInterval());
            if (final) WriteRun(Timings);
        }
        ExtraFields?.Invoke(json, runtime);
        json.WriteStartArray("warnings");
        lock (warningsGate)
        {
            foreach (string warning in warnings) json.WriteStringValue(warning);
            warnings.Clear();
        }
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        stream.Write(NewLine);
        stream.Flush();
        LinesWritten++;
    }

    private void WriteTiming(Engine.MonoGame.FrameInterval interval)
    {
        int frames = Math.Max(1, interval.Frames);
        json.WriteNumber("updateMs", Math.Round(interval.UpdateMs / frames, MillisecondDecimals));
        json.WriteNumber("drawMs", Math.Round(interval.DrawMs / frames, MillisecondDecimals));
        json.WriteNumber("presentMs", Math.Round(interval.PresentMs / frames, MillisecondDecimals));
        json.WriteNumber("fps", interval.FrameMs > 0 ? Math.Round(interval.Frames * 1000.0 / interval.FrameMs, 1) : 0);
        json.WriteNumber("maxFrameMs", Math.Round(interval.MaxFrameMs, MillisecondDecimals));
        json.WriteNumber("allocatedBytes", interval.AllocatedBytes);
        json.WriteNumber("physicsLibraryBytes", interval.LibraryBytes);
        json.WriteStartArray("collections");
        for (int generation = 0; generation <= GC.MaxGeneration; generation++) json.WriteNumberValue(GC.CollectionCount(generation));
        json.WriteEndArray();
        json.WriteNumber("managedMB", Math.Round(GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte, 1));
        (long resident, long peak) = memory.Read();
        json.WriteNumber("residentMB", Math.Round(resident / BytesPerMegabyte, 1));
        json.WriteNumber("peakResidentMB", Math.Round(peak / BytesPerMegabyte, 1));
    }

    /// <summary>Frame-time percentiles of the whole run, its steady allocation, and how long the first frame took to come.</summary>
    private void WriteRun(Engine.MonoGame.FrameTimings timings)
    {
        json.WriteStartObject("run");
        json.WriteNumber("frames", timings.Frames);
        json.WriteNumber("p50FrameMs", Math.Round(timings.Percentile(0.5), MillisecondDecimals));
        json.WriteNumber("p99FrameMs", Math.Round(timings.Percentile(0.99), MillisecondDecimals));
        json.WriteNumber("maxFrameMs", Math.Round(timings.MaxMilliseconds, MillisecondDecimals));
        if (timings.SteadyFrames > 0)
        {
            json.WriteNumber("steadyBytesPerFrame", Math.Round((double)timings.SteadyBytes / timings.SteadyFrames, 1));
            json.WriteNumber("steadyPhysicsLibraryBytesPerFrame", Math.Round((double)timings.SteadyLibraryBytes / timings.SteadyFrames, 1));
        }
        if (timings.FirstFrameSeconds is double first) json.WriteNumber("firstFrameSeconds", Math.Round(first, MillisecondDecimals));
        json.WriteEndObject();
    }

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        lock (warningsGate) warnings.Add(message);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        json.Dispose();
        stream.Dispose();
        memory.Dispose();
    }
}
