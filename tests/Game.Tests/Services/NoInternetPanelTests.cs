/*
 * Boots the game with the network unreachable and checks the text of the panel that start-up then
 * shows. The system language and network flag are set on the fake device before the boot, and the
 * panel is read through its CheckInternet component a few ticks later.
 */
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Services;

/// <summary>The start-up's no-internet panel speaks the player's language, like every other text.</summary>
public class NoInternetPanelTests : GameTestBase
{
    public NoInternetPanelTests() : base(shippedContent: true) => SharedArt.Use();

    [Theory]
    [InlineData("ru", "Нет подключения к Интернету", "ОК")]
    [InlineData("tr", "İnternet Bağlantısı Yok", "TAMAM")]
    [InlineData("en", "No Internet Connection", "OK")]
    public void Without_network_the_panel_shows_its_words_in_the_system_language(string language, string title, string button)
    {
        Device.SystemLanguage = language;
        Device.IsNetworkReachable = false;
        Game.Boot.Start(Runtime);
        Tick(3);

        CheckInternet watcher = Runtime.FindObjectOfType<CheckInternet>(includeInactive: true)!;
        Assert.True(watcher.panel.ActiveInHierarchy);
        Assert.Equal(title, watcher.title.Text);
        Assert.Equal(button, watcher.tryAgainCaption.Text);
        // The English hint equals its own lookup key, so for "en" the two must match, while for
        // "ru" and "tr" a match would mean the hint was left untranslated.
        Assert.Equal(language == "en", watcher.hint.Text == CheckInternet.HintKey);
    }
}
