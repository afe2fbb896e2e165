using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using EmberIsles.Engine;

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

    private static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly DataDirectory directory;
    private readonly Func<DateTime> clock;
    private readonly object gate = new();
    private bool broken;

    public JsonLinesAnalytics(DataDirectory directory, Func<DateTime>? utcClock = null)
    {
        this.directory = directory;
        clock = utcClock ?? (static () => DateTime.UtcNow);
    }

    public string FilePath => directory.PathOf(FileName);

    public void SetUserProperty(string name, string value) => Append("user_property", name, writer => writer.WriteString("value", value));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null) =>
        Append("event", name, writer =>
        {
            writer.WriteStartObject("params");
            if (parameters is not null)
                for (int i = 0; i < parameters.Count; i++) WriteParameter(writer, parameters[i].Key, parameters[i].Value);
            writer.WriteEndObject();
        });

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
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", clock().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            writeBody(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');

        lock (gate)
        {
            if (broken) return;
            try
            {
                directory.EnsureExists();
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                buffer.Position = 0;
                buffer.CopyTo(file);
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
