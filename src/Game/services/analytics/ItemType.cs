namespace EmberIsles.Game;

/// <summary>Where a change of coins, lives or cards came from; sent by name.</summary>
public enum ItemType
{
    rewarded_win,
    rewarded_ad_win,
    rewarded_ad_home,
    rewarded_ad_skillPopup,
    rewarded_daily,
    rewarded_ad_daily,
    rewarded_ad_getSkinPopup,
    rewarded_spin,
    rewarded_ad_spin,
    rewarded_ad_spinX2Collect,
    upgrade_power,
    buySkin_getSkinPopup,
    buySkin_skillPopup,
    buySkin_skinPopup,
    revive_game,
}
