/*
 * Registers a sink with the engine's log when constructed and filters the gathered lines by level
 * on request, until Dispose removes the sink.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Art;

/// <summary>Collects what is logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Log.Sink sink;
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture()
    {
        sink = (level, message) => { lock (lines) lines.Add((level, message)); };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Of(LogLevel.Error);

    private List<string> Of(LogLevel level)
    {
        // ToList runs inside the lock, so the caller gets a snapshot that later messages cannot
        // change.
        lock (lines) return lines.Where(line => line.Level == level).Select(line => line.Message).ToList();
    }

    public void Dispose() => Log.RemoveSink(sink);
}
