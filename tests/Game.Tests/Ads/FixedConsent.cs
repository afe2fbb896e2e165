/*
 * Answers each consent request inside the call itself, with null for no error, so a test needs no
 * extra frame to get past consent.
 */
namespace EmberIsles.Game.Tests.Ads;

/// <summary>A consent service whose answer the test sets; it never needs to ask.</summary>
public sealed class FixedConsent : IConsentService
{
    public bool CanRequestAds { get; set; }
    public int SdkStarts { get; private set; }

    public void RequestConsentInfoUpdate(Action<string?> onUpdated) => onUpdated(null);

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed) => onDismissed(null);

    /// <summary>
    /// Counts the start before completing, so the callback already sees the new total.
    /// </summary>
    public void StartAdSdk(Action<IReadOnlyList<KeyValuePair<string, bool>>> onComplete)
    {
        SdkStarts++;
        onComplete([new KeyValuePair<string, bool>("scripted", true)]);
    }

    public void SetConsent(bool allowsAds) => CanRequestAds = allowsAds;
}
