namespace EmberIsles.Game;

/// <summary>
/// The calls the hero's look makes into services that belong to other parts of the game (the hero's grace
/// window, the skin offer, analytics). Each owner sets its line when it starts; an unset line is skipped.
/// <code>HeroWiring.SetReviveGrace = value => Player.Instance.IsRevivel = value;
/// HeroWiring.SetOfferedSkin = skin => GameManager.SkinGetData = skin;
/// HeroWiring.SetAnalyticsSkinId = id => TrackingManager.skin_id = id;
/// HeroWiring.SetAnalyticsSkinTry = tried => TrackingManager.skin_try = tried ? 1 : 0;</code>
/// </summary>
public static class HeroWiring
{
    /// <summary>Sets or clears the hero's post-revive grace window (no damage while set).</summary>
    public static Action<bool>? SetReviveGrace;
    /// <summary>Records the skin the home screen will offer after a trial.</summary>
    public static Action<SkinDataSO?>? SetOfferedSkin;
    /// <summary>The analytics skin id of the level's trial pickup (0 when none).</summary>
    public static Action<int>? SetAnalyticsSkinId;
    /// <summary>Whether the trial skin was taken during the level.</summary>
    public static Action<bool>? SetAnalyticsSkinTry;

    static HeroWiring() => GameStatics.Register(Clear);

    public static void Clear()
    {
        SetReviveGrace = null;
        SetOfferedSkin = null;
        SetAnalyticsSkinId = null;
        SetAnalyticsSkinTry = null;
    }
}
