/*
 * A won run is set up by hand with 100 coins in the balance and 40 in the run, then the home
 * scene's manager is started and pays it.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Scenes;

/// <summary>A won run's coins reach the balance on the way home, exactly once.</summary>
public class WinCoinsAtHomeTests : GameTestBase
{
    [Fact]
    public void The_home_screen_pays_a_won_runs_coins_once()
    {
        TemporaryHomeScreen.Register(Runtime);
        Runtime.Scenes.Register("Home", static scene => scene.CreateEntity("Canvas").AddComponent<CanvasManager>());
        Runtime.Scenes.Load("Home");
        Entity services = Runtime.CreateEntity("Services");
        Gamedata data = services.AddComponent<Gamedata>();
        data.SetData("");
        services.AddComponent<TrackingManager>();
        data.Coin = 100;
        data.CurrentLevel = 3;
        // The win and its coins are set before HomeSceneManager is added, because its start opens
        // the screen that pays them.
        GameManager.isWin = true;
        GameManager.coinCollect = 40;

        services.AddComponent<HomeSceneManager>();
        Tick();
        TemporaryHomeScreen home = (TemporaryHomeScreen)CanvasManager.I.GetCurrentMenuByLayer(eUILayer.Menu)!;
        Assert.Contains("+40", home.levelText.Text);
        // Hiding and showing the screen enables it again; a second payment would make the balance
        // 180.
        home.Entity.SetActive(false);
        home.Entity.SetActive(true);
        Tick();

        Assert.Equal(140, data.Coin);
        Assert.Empty(Logs.Errors);
    }
}
