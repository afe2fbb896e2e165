using System.Globalization;
using System.Text.Json;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The desktop's remote configuration: the "server" is <see cref="FileName"/> in the data directory, one JSON
/// object of keys to values (<c>{"level_show_get_skin": 5, "show_inter_start_level": true}</c>). Without the file
/// a fetch fails as it would without network; a damaged file is logged once and fails the fetch, so the game
/// keeps its own values.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly DataDirectory directory;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;

    public LocalRemoteConfig(DataDirectory directory) => this.directory = directory;

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;
    public DateTime LastFetchTime { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        defaults.Clear();
        foreach (KeyValuePair<string, object> pair in values) defaults[pair.Key] = AsText(pair.Value);
    }

    public void Fetch(TimeSpan maxCacheAge, Action<RemoteFetchTask> onComplete)
    {
        fetched = Read();
        LastFetchStatus = fetched is null ? RemoteFetchStatus.Failure : RemoteFetchStatus.Success;
        if (fetched is not null) LastFetchTime = DateTime.Now;
        onComplete(new RemoteFetchTask(IsCompleted: true));
    }

    public void Activate(Action onActivated)
    {
        if (fetched is not null)
        {
            active.Clear();
            foreach (KeyValuePair<string, string> pair in fetched) active[pair.Key] = pair.Value;
        }
        onActivated();
    }

    public string GetString(string key) =>
        active.TryGetValue(key, out string? value) || defaults.TryGetValue(key, out value) ? value : "";

    public bool GetBool(string key) => bool.TryParse(GetString(key), out bool flag) && flag;

    /// <summary>The file's values as text; null when there is no file or it cannot be read as one JSON object.</summary>
    private Dictionary<string, string>? Read()
    {
        string path = directory.PathOf(FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file holds no object of keys and values");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            return values;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration '{path}' is damaged ({error.Message}); the game keeps its own values.");
            return null;
        }
    }

    private static string AsText(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}
