namespace EmberIsles.Game;

/// <summary>Where the game's analytics events and user properties go.</summary>
public interface IAnalyticsService
{
    void SetUserProperty(string name, string value);

    /// <summary>An event with named parameters (numbers and text), in the order given.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null);
}
