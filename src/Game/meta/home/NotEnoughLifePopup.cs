/*
 * Offers two ways on when no lives are left: earn some by a video, or start the level regardless.
 * Build creates the widgets, Awake wires the two buttons, and OnEnable writes the current reward
 * on the video button. The video path is asynchronous: GetLifeClick only requests the ad, and
 * PayLives does the paying when the ad service calls back.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/NotEnoughLifePopup": the play button without a life left opens it. Lives for a video, or play on
/// anyway — the revive offer still waits at the first fall — so a player without lives or videos is never stuck.
/// </summary>
public sealed class NotEnoughLifePopup : MetaScreen
{
    public const string TitleKey = "No Lives Left";
    public const string PlayKey = "PLAY";

    private static readonly Vector2 WindowSize = new(900f, 620f);
    private static readonly Vector2 ButtonSize = new(330f, 140f);
    private const float ButtonsGap = 40f;

    public HouseButton closeButton = null!;
    public HouseButton getLifeButton = null!;
    public HouseButton playButton = null!;
    public OutlinedLabel lifeText = null!;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<NotEnoughLifePopup>(runtime, GlobalInfo.NotEnoughLifePopup, eUILayer.Popup, Build);

    private static void Build(NotEnoughLifePopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        Image heart = ui.Picture(window.Content, ArtNames.Icon("life"), "Heart");
        heart.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -30f), new Vector2(170f));
        popup.getLifeButton = ui.BigButton(window.Content, "green", "+2", "video", ButtonSize.X, ButtonSize.Y);
        popup.lifeText = popup.getLifeButton.Label!;
        popup.playButton = popup.TextButton(ui, window.Content, "blue", PlayKey, "play", ButtonSize);
        // Half the distance between the two centres: (330 + 40) / 2 = 185. The buttons then span
        // -350 to -20 and 20 to 350, keeping the gap centred.
        float half = (ButtonSize.X + ButtonsGap) * 0.5f;
        UiFactory.CentreAt(popup.getLifeButton, UiFactory.BottomMiddle, new Vector2(-half, 100f));
        UiFactory.CentreAt(popup.playButton, UiFactory.BottomMiddle, new Vector2(half, 100f));
        popup.focus.defaultFocus = popup.getLifeButton.Button;
    }

    protected override void Awake()
    {
        base.Awake();
        getLifeButton.OnClick.AddListener(GetLifeClick);
        playButton.OnClick.AddListener(PlayClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Reads the same setting that PayVideoLives pays from, so the label matches the gift.
        lifeText.Text = "+" + GameConfig.Instance.lifeReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Lives for a video watched to its reward; without it nothing changes and the popup stays.</summary>
    public void GetLifeClick()
    {
        Click();
        AdsManager.Instance.ShowReward(PayLives, AdsPlacementType.get_lives_ads_in_home);
    }

    private void PayLives()
    {
        // The callback arrives after the ad, when this popup may have been destroyed, so that is
        // checked before anything is touched. Without saved data nothing is paid or shown.
        if (!Alive(this) || SavedData("Lives for a video") is not { } data) return;
        GameManager.Instance.SetDataCollecPopup(DataType.life, HomeRewards.PayVideoLives(this, data));
        // The popup may have been closed meanwhile; an unconditional Pop could then take away
        // another screen.
        if (CanvasManager.I.IsSpecificUIShown(UIIdentifier) is not null) Pop();
        CanvasManager.I.Push(GlobalInfo.ColectFxPopup);
    }

    public void PlayClick()
    {
        Click();
        // Leaves the popup before the level starts. No lives are added on this path.
        Pop();
        HomePanel.StartNewestLevel();
    }

    public void CloseClick()
    {
        Click();
        Pop();
    }
}
