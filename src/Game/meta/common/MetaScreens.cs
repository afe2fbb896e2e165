using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>Registers the home screen and the popups around it: the level map, settings, language, rating, credits and rewards.</summary>
public static class MetaScreens
{
    public static void Register(Runtime runtime)
    {
        HomePanel.Register(runtime);
        ColectFxPopup.Register(runtime);
        NotEnoughGoldPopup.Register(runtime);
        NotEnoughLifePopup.Register(runtime);
        SellectLevelPopup.Register(runtime);
        SettingPopup.Register(runtime);
        LanguagePopup.Register(runtime);
        RatePopup.Register(runtime);
        CreditPopup.Register(runtime);
    }
}
