namespace EmberIsles.Game.Tests.Support;

/// <summary>Keeps every analytics event sent, so a test can read what the game reported.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = new();

    public void SetUserProperty(string name, string value) { }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (parameters is not null)
            foreach (KeyValuePair<string, object> parameter in parameters) values[parameter.Key] = parameter.Value;
        Events.Add((name, values));
    }

    public List<Dictionary<string, object>> Named(string name) =>
        Events.Where(e => e.Name == name).Select(e => e.Parameters).ToList();

    /// <summary>The reason of every level end reported, in order.</summary>
    public List<string> EndReasons() =>
        Events.Where(e => e.Name == "level_end").Select(e => (string)e.Parameters["reason"]).ToList();
}
