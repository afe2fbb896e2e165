using EmberIsles.Engine;
using EmberIsles.Game.Tests.Popups;

namespace EmberIsles.Game.Tests.Rewards;

/// <summary>
/// The home scene as the game enters it, on a fixed local date, with the shop and reward popups opened as the
/// home screen opens them, and the plus-amount popup they push standing by.
/// </summary>
public abstract class MetaPopupFixture : PopupFixture
{
    /// <summary>A stand-in for the home screen's plus-amount popup where the home screen has not built it.</summary>
    private sealed class GainStandIn : BaseUIMenu
    {
    }

    protected DateTime Now { get; set; } = new(2026, 3, 5, 10, 0, 0);

    protected MetaPopupFixture()
    {
        GameClock.Now = () => Now;
        // Kept across scenes like the loading scene's services, so a test's tuning reaches the popups.
        Entity config = Runtime.CreateEntity(nameof(GameConfig));
        Runtime.DontDestroyOnLoad(config);
        config.AddComponent<GameConfig>();
        if (!Runtime.Resources.Exists(GlobalInfo.UIDefaultPath + GlobalInfo.ColectFxPopup))
            ScreenRegistry.Register<GainStandIn>(Runtime, GlobalInfo.ColectFxPopup, eUILayer.Popup, static (_, _) => { });
    }

    /// <summary>Enters the home scene at progress <paramref name="currentLevel"/>; below level 4 it opens no popup by itself.</summary>
    protected void GoHome(int currentLevel = 3, int coins = 0, int cards = 0)
    {
        Save.CurrentLevel = currentLevel;
        Save.Coin = coins;
        Save.CardCount = cards;
        // Past the level map's first story, so home opens on the home screen.
        Save.ShowStorySellectLevel = false;
        Runtime.Scenes.Load(LoadSceceManager.HomeSceneName);
        TickSeconds(OpenSeconds);
    }

    /// <summary>Pushes <paramref name="path"/> as a home button does; the popup is in place when this returns.</summary>
    protected T Open<T>(string path) where T : BaseUIMenu
    {
        CanvasManager.I.Push(path);
        TickSeconds(OpenSeconds);
        return Shown<T>(path) ?? throw new InvalidOperationException($"{path} did not open");
    }

    protected static bool Showing(Component widget) => widget.Entity.ActiveInHierarchy;

    /// <summary>The amount the plus-amount popup was last given, when it is open.</summary>
    protected (DataType Type, int Value)? GainShown() =>
        Shown<BaseUIMenu>(GlobalInfo.ColectFxPopup) is null
            ? null
            : (GameManager.Instance.collectPopupDataType, GameManager.Instance.collectPopupValue);

    protected List<Dictionary<string, object>> Resource(string kind) => Analytics.Named(kind);
}
