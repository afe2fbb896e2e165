namespace EmberIsles.Game;

/// <summary>
/// One impression as the mediation service reports it. <see cref="Revenue"/> is in US dollars; null when the
/// service did not say (such an impression is not reported on).
/// </summary>
public sealed record AdImpression(string NetworkName, string AdUnit, double? Revenue, string MediationAdUnitId, string Placement);
