using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A small "coming soon" popup with a way to the level map. It also stands in at the paths of the reward and skin
/// popups until those screens are part of the game, so nothing the home screen opens is ever missing.
/// </summary>
public sealed class CommingSoonPopup : MetaScreen
{
    public const string TitleKey = "Coming Soon";
    public const string MessageKey = "New things are on their way!";
    public const string MapKey = "Level";
    public const float GrowSeconds = 0.3f;

    /// <summary>The screens made elsewhere that this popup holds the place of until they are registered.</summary>
    public static readonly string[] StandInPaths =
    [
        GlobalInfo.DailyRewardPopup, GlobalInfo.SpinPopup, GlobalInfo.SkinPopup, GlobalInfo.CardGiftPopup, GlobalInfo.GetSkinPopup,
    ];
    public const string OwnPath = "Popup/CommingSoonPopup";

    private static readonly Vector2 WindowSize = new(900f, 600f);
    private static readonly Vector2 MessageSize = new(700f, 160f);
    private static readonly Vector2 MapButtonSize = new(380f, 140f);

    public HouseButton closeButton = null!;
    public HouseButton sellectLevelButton = null!;
    public RectTransform popup = null!;

    /// <summary>
    /// Puts this popup at every path of <see cref="StandInPaths"/> (and its own). Called before the real screens
    /// are registered, which then take those paths over.
    /// </summary>
    public static void RegisterStandIns(Runtime runtime)
    {
        ScreenRegistry.Register<CommingSoonPopup>(runtime, OwnPath, eUILayer.Popup, Build);
        foreach (string path in StandInPaths) ScreenRegistry.Register<CommingSoonPopup>(runtime, path, eUILayer.Popup, Build);
    }

    private static void Build(CommingSoonPopup screen, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = screen.BuildWindow(ui, rect, TitleKey, WindowSize, screen.CloseClick);
        screen.rootAnim = null; // it grows in instead of sliding
        screen.popup = window.Window;
        screen.closeButton = window.CloseButton;
        Label message = screen.FittedText(window.Content, MessageKey, WidgetStyle.BodyTextSize, MessageSize);
        message.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -40f), MessageSize);
        screen.sellectLevelButton = screen.TextButton(ui, window.Content, "blue", MapKey, "map", MapButtonSize);
        UiFactory.CentreAt(screen.sellectLevelButton, UiFactory.BottomMiddle, new Vector2(0f, 100f));
        screen.focus.defaultFocus = screen.sellectLevelButton.Button;
    }

    protected override void Awake()
    {
        base.Awake();
        sellectLevelButton.OnClick.AddListener(SellectLevelClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GrowIn(popup, GrowSeconds);
    }

    public void CloseClick()
    {
        Click();
        VibrationManager.VibrateSelection();
        Pop();
    }

    public void SellectLevelClick()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON);
        CanvasManager.I.Push(GlobalInfo.SellectLevelPopup);
    }
}
