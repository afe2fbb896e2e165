/*
 * Collects log lines in arrival order. Record, Of and Clear share one lock, so a line logged on
 * another thread cannot change the list while a test reads it.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>Keeps every log line written while it is attached.</summary>
public sealed class LogRecorder
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly object gate = new();

    public void Record(LogLevel level, string message)
    {
        lock (gate) lines.Add((level, message));
    }

    public IReadOnlyList<string> Of(LogLevel level)
    {
        // ToList runs inside the lock, so the caller holds a snapshot that later lines or Clear
        // leave alone.
        lock (gate) return lines.Where(line => line.Level == level).Select(line => line.Message).ToList();
    }

    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);
    public IReadOnlyList<string> Errors => Of(LogLevel.Error);

    public void Clear()
    {
        lock (gate) lines.Clear();
    }
}
