namespace EmberIsles.Game;

/// <summary>The screens reported when the player goes to them; sent by name.</summary>
public enum ScreenGoType
{
    home,
    gameplay,
    setting,
    pause,
    win,
    revive,
    card,
    daily_reward,
    select_level,
    get_skin,
    rate,
    skin,
    spin,
}
