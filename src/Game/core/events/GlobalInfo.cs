/*
 * Holds the screen paths as compile-time constants, with popups in a Popup subfolder and the two
 * full panels directly under the root.
 */
namespace EmberIsles.Game;

/// <summary>Resource paths of the screens, relative to <see cref="UIDefaultPath"/>.</summary>
public static class GlobalInfo
{
    /// <summary>
    /// The slash is part of the value, so plain joining works: "UI/" + "Popup/WinPopup" gives
    /// "UI/Popup/WinPopup".
    /// </summary>
    public const string UIDefaultPath = "UI/";

    /// <summary>
    /// The value differs from the constant's name, so a path cannot be worked out from the name.
    /// </summary>
    public const string HomeMenu = "HomePanel";
    public const string GamePlayPanel = "GamePlayPanel";
    public const string PausePopup = "Popup/PausePopup";
    public const string DailyRewardPopup = "Popup/DailyRewardPopup";
    public const string RatePopup = "Popup/RatePopup";
    public const string RevivePopup = "Popup/RevivePopup";
    public const string CardGiftPopup = "Popup/CardGiftPopup";
    public const string SellectLevelPopup = "Popup/SellectLevelPopup";
    public const string SpinPopup = "Popup/SpinPopup";
    public const string SkinPopup = "Popup/SkinPopup";
    public const string SettingPopup = "Popup/SettingPopup";
    public const string ColectFxPopup = "Popup/ColectFxPopup";
    public const string GetSkinPopup = "Popup/GetSkinPopup";
    /// <summary>
    /// The resource name ends in "Update", which the constant's name leaves out.
    /// </summary>
    public const string NotEnoughGoldPopup = "Popup/NotEnoughGoldPopupUpdate";
    public const string NotEnoughLifePopup = "Popup/NotEnoughLifePopup";
    public const string LanguagePopup = "Popup/LanguagePopup";
    public const string WinPopup = "Popup/WinPopup";
}
