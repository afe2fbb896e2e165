/*
 * The shipped game is booted and run from the loading bar to its first scene, then through later
 * switches between home and levels. Boot starts the services and loads the save, Settle ticks
 * until a switch has finished, and scenesLoaded then shows which scenes were entered and in what
 * order. Switches go through LoadSceceManager, which takes one at a time and ignores requests
 * until its cover has lifted. Tests change the save between Boot and Settle, because the loading
 * scene reads it when its bar is done.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Scenes;

public class StartupFlowTests : GameTestBase
{
    /// <summary>Enough for the bar, the cover coming down, the load and the cover lifting again.</summary>
    private const float SettleSeconds = Loading.DefaultTimeLoading + 3f;

    /// <summary>
    /// Names in load order, so a scene loaded twice, or one that should have been skipped, shows up
    /// in the comparison.
    /// </summary>
    private readonly List<string> scenesLoaded = new();

    public StartupFlowTests() : base(shippedContent: true) => SharedArt.Use();

    private void Boot()
    {
        // Subscribed before the game starts, so the loading scene is recorded as the first entry.
        Runtime.Scenes.SceneLoaded += scene => scenesLoaded.Add(scene.Name);
        Game.Boot.Start(Runtime);
        Tick(); // the services start: the save is loaded
    }

    private void Settle(float seconds = SettleSeconds) => Tick((int)(seconds / Frame));

    /// <summary>
    /// Looked up at each use, since the instance exists only after Boot.
    /// </summary>
    private static LoadSceceManager Switcher => LoadSceceManager.Instance;

    [Fact]
    public void A_fresh_install_goes_from_the_loading_bar_straight_into_level_1()
    {
        // Must be set before Boot, because the first start picks the language from it.
        Device.SystemLanguage = "pt";
        Boot();
        Assert.Equal(LocallizeType.Portuguese, Gamedata.I!.LocallizeType);
        Assert.Equal(LoadingScene.Name, Runtime.Scenes.Active.Name);
        Assert.Equal(Constants.SCENE.SCENE_LOADING, Runtime.Scenes.Active.BuildIndex);

        Settle();

        Assert.Equal(new[] { LoadingScene.Name, "Level 1" }, scenesLoaded);
        Assert.Equal(1, GameManager.levelSelected);
        Assert.False(Switcher.isFading);
        Assert.False(Switcher.fadeManager.Entity.ActiveSelf);
        // First-start defaults reached the disk: skin 0 owned and worn.
        Restart();
        // The second boot reads the save from disk, so the skin checks below do not rest on values
        // left in memory.
        Boot();
        Assert.True(Gamedata.I!.GetSkinUnlock(0));
        Assert.Equal(0, Gamedata.I.SkinSellect);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Level 3 is the last one entered directly; from level 4 the player lands on the home screen.
    /// </summary>
    [Theory]
    [InlineData(3, "Level 3")]
    [InlineData(4, LoadSceceManager.HomeSceneName)]
    [InlineData(20, LoadSceceManager.HomeSceneName)]
    public void The_loading_scene_enters_early_levels_directly_and_later_ones_through_home(int currentLevel, string expected)
    {
        Boot();
        Gamedata.I!.CurrentLevel = currentLevel;
        Gamedata.I.ShowStorySellectLevel = false; // a player who got this far has seen the map's story

        Settle();

        Assert.Equal(new[] { LoadingScene.Name, expected }, scenesLoaded);
        if (expected == LoadSceceManager.HomeSceneName)
            Assert.Equal(GlobalInfo.HomeMenu, CanvasManager.I.GetCurrentMenuByLayer(eUILayer.Menu)?.UIIdentifier);
    }

    [Fact]
    public void Switches_asked_for_while_the_cover_is_up_are_ignored()
    {
        Boot();
        Gamedata.I!.ShowStorySellectLevel = false; // the map's story would start a level of its own
        Settle();

        Switcher.LoadHome(true);
        Tick();
        GameManager.levelSelected = 2;
        Switcher.LoadLevel(true); // while the cover comes down
        // Ten frames past the cover's descent the home scene is active but the cover is still
        // fully down, the second moment at which a request must be ignored.
        Tick((int)(FadeManager.DefaultShowSeconds / Frame) + 10);
        Assert.Equal(LoadSceceManager.HomeSceneName, Runtime.Scenes.Active.Name);
        Assert.True(Switcher.fadeManager.Coverage > 0.99f);
        Switcher.LoadLevel(true); // after activation, before the cover lifts

        Settle();

        Assert.Equal(new[] { LoadingScene.Name, "Level 1", LoadSceceManager.HomeSceneName }, scenesLoaded);
        Assert.False(Switcher.isFading);

        // levelSelected is still 2 from above, so this request, the same as the two ignored ones,
        // now loads level 2.
        Switcher.LoadLevel(true); // the next switch after the cover is gone goes ahead
        Settle();
        Assert.Equal("Level 2", Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void Tapping_play_twice_on_the_home_screen_loads_the_level_once()
    {
        Boot();
        Gamedata.I!.CurrentLevel = 5;
        Gamedata.I.ShowStorySellectLevel = false;
        Settle();

        Assert.True(BootClicks.Click("playButton"));
        Tick();
        // The second tap still finds the button and clicks it; the switch already under way is
        // what stops a second load.
        Assert.True(BootClicks.Click("playButton"));
        Settle();

        Assert.Equal(new[] { LoadingScene.Name, LoadSceceManager.HomeSceneName, "Level 5" }, scenesLoaded);
        Assert.False(BootClicks.Click("playButton")); // no screen is open in the level
    }

    [Fact]
    public void A_level_that_does_not_exist_logs_and_leaves_the_game_where_it_was()
    {
        Boot();
        Settle();

        // The highest level is 60, so this asks for level 61, as the logged error confirms.
        GameManager.levelSelected = Gamedata.MaximumLevel + 1;
        Switcher.LoadLevel(true);
        Settle();

        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);
        Assert.Contains(Logs.Errors, line => line.Contains("Level 61"));
        // The refused switch must not leave the fading state set, or later requests would be
        // ignored as if a cover were up.
        Assert.False(Switcher.isFading);
        Assert.False(Switcher.fadeManager.Entity.ActiveSelf);
    }
}
