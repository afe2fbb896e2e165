namespace EmberIsles.Game;

/// <summary>The meta features whose opening and closing are reported; sent by name.</summary>
public enum FeatureType
{
    spin,
    card,
    skin,
    daily_reward,
    setting,
    select_level,
    get_skin,
}
