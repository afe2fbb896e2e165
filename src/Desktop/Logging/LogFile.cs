using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Desktop.Logging;

/// <summary>
/// The log sink of the executable: every line into the log file (started afresh each launch), warnings and
/// errors also to standard error so a terminal or CI shows them.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;
    private readonly TextWriter errors;
    private readonly Log.Sink sink;

    private LogFile(StreamWriter writer, TextWriter errors)
    {
        this.writer = writer;
        this.errors = errors;
        sink = Write;
        Log.AddSink(sink);
    }

    public string Path { get; private init; } = "";

    /// <summary>Opens the file and starts receiving log lines; a file that cannot be written is a usage error.</summary>
    public static LogFile Open(string path, TextWriter errors)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            return new LogFile(new StreamWriter(stream) { AutoFlush = true }, errors) { Path = path };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLine.UsageException($"--log: cannot write '{path}': {error.Message}");
        }
    }

    /// <summary>The word that marks a line's level in the file; CI looks for " ERROR ".</summary>
    public static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    private void Write(LogLevel level, string message)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        writer.WriteLine($"{stamp} {LevelWord(level)} {message}");
        if (level != LogLevel.Info) errors.WriteLine($"{(level == LogLevel.Error ? "error" : "warning")}: {message}");
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        writer.Dispose();
    }
}
