using System.Text.Encodings.Web;
using System.Text.Json;
using EmberIsles.Engine;

namespace EmberIsles.Desktop.Tracing;

/// <summary>
/// Writes the run's trace: one JSON object a line every <c>every</c> frames and one at exit, with frame, time
/// (game seconds), scene, timeScale, whatever <see cref="ExtraFields"/> adds (the game's level, hero, coins,
/// screens…), and the warnings and errors logged since the line before.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private const int TimeDecimals = 4;

    private readonly FileStream stream;
    private readonly Utf8JsonWriter json;
    private readonly int every;
    private readonly List<string> warnings = new();
    private readonly object warningsGate = new();
    private readonly Log.Sink sink;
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

    public int LinesWritten { get; private set; }

    public void AfterFrame(Runtime runtime)
    {
        if (runtime.Time.FrameCount % every == 0) WriteLine(runtime);
    }

    /// <summary>The closing line, written whatever the frame.</summary>
    public void WriteFinal(Runtime runtime) => WriteLine(runtime);

    private void WriteLine(Runtime runtime)
    {
        json.Reset(stream);
        json.WriteStartObject();
        json.WriteNumber("frame", runtime.Time.FrameCount);
        json.WriteNumber("time", Math.Round((double)runtime.Time.Time, TimeDecimals));
        json.WriteString("scene", runtime.Scenes.Active.Name);
        json.WriteNumber("timeScale", Math.Round((double)runtime.Time.TimeScale, TimeDecimals));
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
    }
}
