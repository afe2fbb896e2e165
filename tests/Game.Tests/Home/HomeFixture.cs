using EmberIsles.Engine;
using EmberIsles.Game.Tests.Popups;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Home;

/// <summary>The game's services and screens with the home scene opened over a save at a chosen level.</summary>
public abstract class HomeFixture : PopupFixture
{
    protected HomeFixture()
    {
        // Beside the services kept across scenes, as the loading scene has it.
        if (Runtime.FindObjectOfType<GameConfig>() is null) Runtime.FindObjectOfType<GameManager>()!.Entity.AddComponent<GameConfig>();
    }

    /// <summary>Opens the home scene as the scene switcher would, the save first set by <paramref name="prepare"/>.</summary>
    protected void OpenHome(int currentLevel, int coins = 0, bool story = false, Action<Gamedata>? prepare = null)
    {
        Save.CurrentLevel = currentLevel;
        Save.Coin = coins;
        Save.ShowStorySellectLevel = story;
        prepare?.Invoke(Save);
        Runtime.Scenes.Load(HomeScene.Name);
        Tick(2);
    }

    protected HomePanel Home => Shown<HomePanel>(GlobalInfo.HomeMenu)!;

    protected T Push<T>(string path) where T : BaseUIMenu
    {
        var screen = (T)CanvasManager.I.Push(path)!;
        TickSeconds(OpenSeconds);
        return screen;
    }

    /// <summary>A finger pressed at <paramref name="from"/> that moves by <paramref name="by"/> window pixels over <paramref name="frames"/> frames, then lifts.</summary>
    protected void Drag(Vector2 from, Vector2 by, int frames)
    {
        Runtime.Input.SetPointer(1, from, true);
        Tick();
        for (int i = 1; i <= frames; i++)
        {
            Runtime.Input.SetPointer(1, from + by * (i / (float)frames), true);
            Tick();
        }
        Runtime.Input.SetPointer(1, from + by, false);
        Tick();
    }
}
