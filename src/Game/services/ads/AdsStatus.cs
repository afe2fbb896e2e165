namespace EmberIsles.Game;

/// <summary>Where an ad request stands, sent by name to analytics: asked for, or shown.</summary>
public enum AdsStatus
{
    call_ads = 0,
    show_ads = 1,
}
