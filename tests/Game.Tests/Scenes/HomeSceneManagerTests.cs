using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Scenes;

public class HomeSceneManagerTests : GameTestBase
{
    private const string None = "";
    private const string Daily = GlobalInfo.DailyRewardPopup;
    private const string Spin = GlobalInfo.SpinPopup;
    private const string GetSkin = GlobalInfo.GetSkinPopup;

    private sealed class StubScreen : BaseUIMenu
    {
    }

    private readonly Gamedata data;
    private readonly GameManager manager;
    private readonly GameConfig config;
    private readonly HomeSceneManager home;

    public HomeSceneManagerTests()
    {
        ScreenRegistry.Register<StubScreen>(Runtime, GlobalInfo.HomeMenu, eUILayer.Menu, static (_, _) => { });
        ScreenRegistry.Register<StubScreen>(Runtime, GlobalInfo.SellectLevelPopup, eUILayer.Popup, static (_, _) => { });
        foreach (string popup in new[] { Daily, Spin, GetSkin })
            ScreenRegistry.Register<StubScreen>(Runtime, popup, eUILayer.Popup, static (_, _) => { });
        Runtime.Scenes.Register("Home", static scene => scene.CreateEntity("Canvas").AddComponent<CanvasManager>());
        Runtime.Scenes.Load("Home");

        Entity services = Runtime.CreateEntity("Services");
        data = services.AddComponent<Gamedata>();
        data.SetData("");
        manager = services.AddComponent<GameManager>();
        config = services.AddComponent<GameConfig>();
        home = services.AddComponent<HomeSceneManager>();
    }

    /// <summary>
    /// The home screen opens with at most one popup, first match wins: the daily reward (level 13 on, last claim
    /// on another day of the month), the free spin (level 14 on, its time passed), the tried skin (every
    /// <c>level_show_get_skin</c> levels, every time when 0).
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, 6, -1, true, 0, None)]       // no popup below level 4, whatever is due
    [InlineData(13, 5, 5, 6, 5, false, 0, Daily)]     // claimed on the 5th, home on the 6th
    [InlineData(13, 5, 5, 5, 5, false, 0, None)]      // same day
    [InlineData(13, 5, 6, 1, 5, false, 0, Daily)]     // the 1st of the next month: a new day, though 1 is below 5
    [InlineData(12, 5, 5, 6, -1, false, 0, None)]     // daily needs level 13
    [InlineData(14, 6, 5, 6, -1, false, 0, Spin)]     // daily taken today, spin time passed
    [InlineData(14, 6, 5, 6, 0, false, 0, Spin)]      // due this very moment
    [InlineData(13, 6, 5, 6, -1, true, 0, GetSkin)]   // spin needs level 14
    [InlineData(14, 5, 5, 6, -1, true, 0, Daily)]     // daily before spin before skin
    [InlineData(14, 6, 5, 6, -1, true, 0, Spin)]      // spin before skin
    [InlineData(14, 6, 5, 6, 1, true, 0, GetSkin)]    // spin not yet due
    [InlineData(10, 0, 5, 6, 1, false, 0, None)]      // no skin tried
    [InlineData(4, 0, 5, 6, 1, true, 3, GetSkin)]     // every third level: 4, 7, 10 …
    [InlineData(5, 0, 5, 6, 1, true, 3, None)]
    [InlineData(6, 0, 5, 6, 1, true, 3, None)]
    [InlineData(7, 0, 5, 6, 1, true, 3, GetSkin)]
    public void ShowRewardPopup_opens_the_first_popup_that_is_due(int currentLevel, int lastDailyDay, int month, int day,
        int spinDueInHours, bool skinTried, int skinEveryLevels, string expected)
    {
        var now = new DateTime(2026, month, day, 12, 0, 0);
        GameClock.Now = () => now;
        data.CurrentLevel = currentLevel;
        data.DateTimeDaily = lastDailyDay;
        data.DateTimeSpin = now.AddHours(spinDueInHours);
        manager.SkinGetData = skinTried ? new SkinDataSO { id = 3 } : null;
        config.level_show_get_skin = skinEveryLevels;

        home.Init();

        Assert.Equal(GlobalInfo.HomeMenu, CanvasManager.I.GetCurrentMenuByLayer(eUILayer.Menu)?.UIIdentifier);
        string[] popups = CanvasManager.OpenedUIStack[(int)eUILayer.Popup].Select(menu => menu.UIIdentifier).ToArray();
        Assert.Equal(expected == None ? Array.Empty<string>() : new[] { expected }, popups);
    }

    [Fact]
    public void A_due_level_map_story_opens_the_map_with_the_coins_of_the_run()
    {
        data.ShowStorySellectLevel = true;
        data.Coin = 100;
        GameManager.coinCollect = 25;

        Tick(); // the manager starts

        Assert.Equal(125, data.Coin);
        Assert.Equal(new[] { GlobalInfo.SellectLevelPopup }, CanvasManager.I.GetAllOpenedUI().Select(menu => menu.UIIdentifier));
    }
}
