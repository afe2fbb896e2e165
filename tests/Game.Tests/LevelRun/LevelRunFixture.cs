using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.LevelRun;

/// <summary>
/// A shipped level run on the real runtime: either loaded directly over the services the loading scene would
/// leave (a loaded save, ads, analytics), or reached the way the game gets there from start-up. The revive and
/// win popups are stand-ins that only show they were asked for.
/// </summary>
public abstract class LevelRunFixture : ShippedGameTestBase
{
    protected static LevelManager Run => LevelManager.Instance;

    /// <summary>A screen that only records being opened.</summary>
    protected sealed class StandInPopup : BaseUIMenu
    {
    }

    /// <summary>The services a level expects, with the save at a chosen progress and number of lives.</summary>
    protected void LoadServices(int currentLevel = 1, int lives = 3)
    {
        LoadingServices.Start(Runtime);
        GamePlayPanel.Register(Runtime);
        Kinds.RegisterTemplates(Runtime);
        RegisterStandInPopups();
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
        Save.CurrentLevel = currentLevel;
        Save.Life = lives;
    }

    protected void RegisterStandInPopups()
    {
        ScreenRegistry.Register<StandInPopup>(Runtime, GlobalInfo.RevivePopup, eUILayer.Popup, static (_, _) => { });
        ScreenRegistry.Register<StandInPopup>(Runtime, GlobalInfo.WinPopup, eUILayer.Popup, static (_, _) => { });
    }

    /// <summary>Loads the level scene directly and lets it start.</summary>
    protected void StartLevel(int level)
    {
        GameManager.levelSelected = level;
        Runtime.Scenes.Load(LoadSceceManager.LevelSceneName(level));
        Tick();
    }

    protected static bool IsShown(string identifier) => CanvasManager.I.IsSpecificUIShown(identifier) is not null;

    /// <summary>Where the hero's feet are.</summary>
    protected static Vector2 FeetOf(Player hero) => hero.Transform.Position + new Vector2(0f, HeroBuilder.FeetY);

    /// <summary>A blow that takes all the hero's health, then the wait until the run answers the death.</summary>
    protected void DieAndWaitForTheAnswer(Player hero)
    {
        hero.TakeDamage(hero.playerInform.maxHp);
        Assert.True(hero.IsDeath());
        TickSeconds(Player.LevelDeathDelay + 2 * Frame);
    }
}
