using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Desktop.Logging;

/// <summary>
/// The log sink of the executable: every line into the log file, warnings and errors also to standard error so a
/// terminal or CI shows them. The previous run's log is kept beside it as "FILE.1". Logging never stops the game:
/// a file that stops taking lines (a full disk, <c>/dev/full</c>) is reported once on the console and dropped,
/// and the console lines go on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string PreviousSuffix = ".1";
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 32;

    private readonly FileStream file;
    private readonly StreamWriter writer;
    private readonly TextWriter errors;
    private readonly Log.Sink sink;
    private readonly object gate = new();
    private bool fileBroken;

    private LogFile(FileStream file, TextWriter errors)
    {
        this.file = file;
        writer = new StreamWriter(file);
        this.errors = errors;
        sink = Write;
        Log.AddSink(sink);
    }

    public string Path { get; private init; } = "";

    /// <summary>
    /// Keeps the previous log as "FILE.1", opens the file afresh and starts receiving log lines; a file that
    /// cannot be opened is a usage error, and that error is the only line. A previous log that cannot be moved
    /// aside is kept too: this run's lines follow it in the file.
    /// </summary>
    public static LogFile Open(string path, TextWriter errors)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            string? notKept = KeepPrevious(path);
            // Unbuffered below the writer: lines the disk refused are never flushed again when the file is closed.
            var stream = new FileStream(path, notKept is null ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            if (notKept is not null)
                Console(errors, $"warning: the previous log '{path}' could not be kept as '{path + PreviousSuffix}' ({notKept}); this run's lines follow it.");
            return new LogFile(stream, errors) { Path = path };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLine.UsageException($"--log: cannot write '{path}': {error.Message}");
        }
    }

    /// <summary>
    /// Renames a previous log to "FILE.1". Only a plain file with lines in it: never a device, a pipe or a link.
    /// Null when there was nothing to keep or it was kept; otherwise why it could not be moved.
    /// </summary>
    private static string? KeepPrevious(string path)
    {
        var previous = new FileInfo(path);
        if (!previous.Exists || previous.LinkTarget is not null || previous.Length == 0) return null;
        try
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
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
        lock (gate)
        {
            if (!fileBroken)
            {
                try
                {
                    // Written in pieces and flushed once a line: a line logged in play makes no text of its own.
                    Span<char> stamp = stackalloc char[StampLength];
                    DateTime.Now.TryFormat(stamp, out int length, StampFormat, CultureInfo.InvariantCulture);
                    writer.Write(stamp[..length]);
                    writer.Write(' ');
                    writer.Write(LevelWord(level));
                    writer.Write(' ');
                    writer.WriteLine(message);
                    writer.Flush();
                }
                catch (Exception error) when (error is IOException or ObjectDisposedException or NotSupportedException)
                {
                    fileBroken = true;
                    Console(errors, $"warning: the log '{Path}' cannot be written ({error.Message}); the game goes on, with warnings and errors here only.");
                }
            }
            if (level != LogLevel.Info) Console(errors, level == LogLevel.Error ? "error: " : "warning: ", message);
        }
    }

    /// <summary>A line on the console, which may itself be gone (a closed pipe): then the line is dropped.</summary>
    private static void Console(TextWriter errors, string line) => Console(errors, "", line);

    private static void Console(TextWriter errors, string prefix, string line)
    {
        try
        {
            errors.Write(prefix);
            errors.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        // Closing flushes, which fails once more on a file that stopped taking lines.
        try { writer.Dispose(); }
        catch (Exception error) when (error is IOException or NotSupportedException) { }
        finally { file.Dispose(); }
    }
}
