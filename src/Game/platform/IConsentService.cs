namespace EmberIsles.Game;

/// <summary>
/// A privacy-consent service with the ad SDK's start call. Callbacks run on the main thread; an error is a text,
/// null when there was none.
/// </summary>
public interface IConsentService
{
    /// <summary>Asks the service for the current consent status.</summary>
    void RequestConsentInfoUpdate(Action<string?> onUpdated);

    /// <summary>Shows the consent form when the service needs an answer; <paramref name="onDismissed"/> follows either way.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed);

    /// <summary>The player's answer allows asking for ads.</summary>
    bool CanRequestAds { get; }

    /// <summary>Starts the ad SDK; the completion lists each mediation adapter and whether it is ready.</summary>
    void StartAdSdk(Action<IReadOnlyList<KeyValuePair<string, bool>>> onComplete);

    /// <summary>A new answer (from the settings); it is remembered at once.</summary>
    void SetConsent(bool allowsAds);
}
