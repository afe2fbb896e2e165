using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Obtains the player's privacy consent and starts the ad SDK, then the mediation service. Every request runs the
/// consent step again (<see cref="isInit"/> is never set); without consent no ad is ever requested.
/// </summary>
public sealed class ConsentAdsAdapter : Behaviour
{
    public bool isInit;
    public MediationAdsAdapter? mediationAds;

    public void InitAds() => PlatformServices.Consent.RequestConsentInfoUpdate(OnConsentInfoUpdated);

    public void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
            return;
        }
        PlatformServices.Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    /// <summary>The answer from the settings: remembered, and ads start (or stop) at once.</summary>
    public void ChangeConsent(bool allowsAds)
    {
        PlatformServices.Consent.SetConsent(allowsAds);
        if (allowsAds) InitAds();
        else Mediation()?.StopAds();
    }

    public static bool HasConsent => PlatformServices.Consent.CanRequestAds;

    private void OnConsentFormDismissed(string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
            return;
        }
        if (!PlatformServices.Consent.CanRequestAds) return;
        PlatformServices.Consent.StartAdSdk(OnAdSdkStarted);
    }

    private void OnAdSdkStarted(IReadOnlyList<KeyValuePair<string, bool>> adapters)
    {
        foreach (KeyValuePair<string, bool> adapter in adapters)
            Log.Info("Adapter: " + adapter.Key + (adapter.Value ? " is initialized." : " not ready."));
        Mediation()?.InitAds();
    }

    private MediationAdsAdapter? Mediation() => mediationAds ??= GetComponent<MediationAdsAdapter>();
}
