namespace EmberIsles.Game;

/// <summary>Kinds of ad, sent by name to analytics.</summary>
public enum AdsFormatType
{
    banner = 0,
    inter = 1,
    reward = 2,
    app_open = 3,
    native_banner = 4,
    native_immersive = 5,
    rewarded_inter = 6,
    mrec = 7,
    collapsible = 8,
}
