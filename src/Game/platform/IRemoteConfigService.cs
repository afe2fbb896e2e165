namespace EmberIsles.Game;

/// <summary>
/// A remote-configuration service: defaults set by the game, values fetched from a server, activated on request,
/// and read by key. Completions may run on any thread.
/// </summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches values no older than <paramref name="maxCacheAge"/>; the task tells whether it finished.</summary>
    void Fetch(TimeSpan maxCacheAge, Action<RemoteFetchTask> onComplete);

    RemoteFetchStatus LastFetchStatus { get; }
    DateTime LastFetchTime { get; }

    /// <summary>Makes the last fetched values the active ones.</summary>
    void Activate(Action onActivated);

    /// <summary>The active value as text: the fetched one, else the default, else "".</summary>
    string GetString(string key);

    /// <summary>The active value as a flag; false when it is none.</summary>
    bool GetBool(string key);
}

public enum RemoteFetchStatus { Pending, Success, Failure }

/// <summary>The end of a fetch as the service hands it over.</summary>
public sealed record RemoteFetchTask(bool IsCompleted);
