using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using EmberIsles.Engine;
using Microsoft.Win32.SafeHandles;

namespace EmberIsles.Game;

/// <summary>
/// The desktop's analytics: every event and user property becomes one JSON line appended to
/// <see cref="FileName"/> in the data directory, e.g.
/// <c>{"time":"2026-01-02T10:00:00.000Z","kind":"user_property","name":"balance_gold","value":"120"}</c> or
/// <c>{"time":…,"kind":"event","name":"level_start","params":{"level":3}}</c>.
/// A failing write is logged once and then given up on: analytics must never disturb play.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IAttributionService
{
    public const string FileName = "analytics.jsonl";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";
    private const int TimeLength = 32;

    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly DataDirectory directory;
    private readonly string filePath;
    private readonly Func<DateTime> clock;
    private readonly object gate = new();
    // One line at a time is built and written under the gate, into a buffer kept for the next (a level's end sends
    // a few dozen lines at once); the file is written unbuffered, the line being all there is to write. The buffer
    // is made with room for the longest line with some to spare, since the writer asks for the most each value could
    // take escaped: grown at the first long line instead, it would be the win's frame that made it, a few KB.
    private const int LineRoom = 8 * 1024;
    private readonly JsonTextBuffer line = new(writerOptions, LineRoom);
    private bool broken;
    // What the line being built carries, handed to its body writer through fields (under the gate) rather than a
    // closure made for every line; the writers are made once.
    private string? propertyValue;
    private IReadOnlyList<KeyValuePair<string, object>>? eventParameters;
    private readonly Action<Utf8JsonWriter> writePropertyValue;
    private readonly Action<Utf8JsonWriter> writeEventParameters;

    public JsonLinesAnalytics(DataDirectory directory, Func<DateTime>? utcClock = null)
    {
        this.directory = directory;
        filePath = directory.PathOf(FileName);
        clock = utcClock ?? (static () => DateTime.UtcNow);
        writePropertyValue = writer => writer.WriteString("value", propertyValue);
        writeEventParameters = writer =>
        {
            writer.WriteStartObject("params");
            IReadOnlyList<KeyValuePair<string, object>>? parameters = eventParameters;
            if (parameters is not null)
                for (int i = 0; i < parameters.Count; i++) WriteParameter(writer, parameters[i].Key, parameters[i].Value);
            writer.WriteEndObject();
        };
    }

    public string FilePath => filePath;

    public void SetUserProperty(string name, string value)
    {
        lock (gate)
        {
            propertyValue = value;
            Append("user_property", name, writePropertyValue);
            propertyValue = null;
        }
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        lock (gate)
        {
            eventParameters = parameters;
            Append("event", name, writeEventParameters);
            eventParameters = null;
        }
    }

    /// <summary>An attribution report: <c>{"kind":"ad_revenue","name":SOURCE,"params":{"revenue":…,"currency":"USD",…}}</c>.</summary>
    public void ReportAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement) =>
        Append("ad_revenue", source, writer =>
        {
            writer.WriteStartObject("params");
            if (double.IsFinite(revenue)) writer.WriteNumber("revenue", revenue);
            else writer.WriteString("revenue", revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("currency", currency);
            writer.WriteString("network", network);
            writer.WriteString("ad_unit", adUnit);
            writer.WriteString("placement", placement);
            writer.WriteEndObject();
        });

    private static void WriteParameter(Utf8JsonWriter writer, string key, object value)
    {
        switch (value)
        {
            case int number: writer.WriteNumber(key, number); break;
            case long number: writer.WriteNumber(key, number); break;
            // JSON has no NaN or infinity: such a number goes as text rather than breaking the line.
            case float number when float.IsFinite(number): writer.WriteNumber(key, number); break;
            case double number when double.IsFinite(number): writer.WriteNumber(key, number); break;
            case bool flag: writer.WriteBoolean(key, flag); break;
            default: writer.WriteString(key, value?.ToString() ?? ""); break;
        }
    }

    private void Append(string kind, string name, Action<Utf8JsonWriter> writeBody)
    {
        lock (gate)
        {
            if (broken) return;
            Utf8JsonWriter lineWriter = line.Begin();
            lineWriter.WriteStartObject();
            Span<char> time = stackalloc char[TimeLength];
            clock().TryFormat(time, out int written, TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
            lineWriter.WriteString("time", time[..written]);
            lineWriter.WriteString("kind", kind);
            lineWriter.WriteString("name", name);
            writeBody(lineWriter);
            lineWriter.WriteEndObject();
            line.Finish();
            line.Append("\n"u8);
            try
            {
                directory.EnsureExists();
                // A bare handle: a stream object around it would be garbage at every line, and it buffers nothing here.
                using SafeFileHandle file = File.OpenHandle(filePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                RandomAccess.Write(file, line.Text, RandomAccess.GetLength(file));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                broken = true;
                Log.Error($"Analytics not written to '{FilePath}', giving up for this run: {error.Message}");
            }
        }
    }

    /// <summary>Reads back the lines written so far (for tools and tests); an absent file gives none.</summary>
    public static IReadOnlyList<string> ReadLines(DataDirectory directory)
    {
        string path = directory.PathOf(FileName);
        return File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : Array.Empty<string>();
    }
}
