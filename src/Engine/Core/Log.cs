/*
 * Passes each message to the registered sinks in the order they were added; with none registered,
 * messages are dropped.
 */
namespace EmberIsles.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one logger of the process. Sinks decide where lines go (file, console, trace).</summary>
public static class Log
{
    public delegate void Sink(LogLevel level, string message);

    private static readonly List<Sink> sinks = new();
    private static readonly object gate = new();

    public static void AddSink(Sink sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(Sink sink) { lock (gate) sinks.Remove(sink); }
    public static void ClearSinks() { lock (gate) sinks.Clear(); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // Sinks run inside the lock, so messages from several threads do not interleave, but a
        // slow sink holds up other threads that log. An exception from a sink reaches the caller
        // and skips the later sinks.
        lock (gate)
        {
            for (int i = 0; i < sinks.Count; i++) sinks[i](level, message);
        }
    }
}
