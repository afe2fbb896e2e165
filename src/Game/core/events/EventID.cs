namespace EmberIsles.Game;

/// <summary>The game-wide events. The numbers are fixed; 5 is unused.</summary>
public enum EventID
{
    UpdateData = 0,
    /// <summary>Parameter: the world transform the star flies from.</summary>
    CollectStar = 1,
    TrialSkin = 2,
    SellectSkin = 3,
    CloseChestAds = 4,
    BossDeath = 6,
    LifeChange = 7,
    /// <summary>Parameter: the boxed index of the control button to reveal.</summary>
    ShowButton = 8,
    ChangeLocalization = 9,
}
