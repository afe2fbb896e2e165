using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The in-level HUD, the base screen of every level ("GamePlayPanel" on the menu layer): the hero's portrait and
/// health bar top-left, the star counter top-centre with the chapter progress strip under it, the pause button
/// top-right and the control buttons along the bottom. The pause button (also Escape or the gamepad's Start)
/// opens the pause popup through the ads facade and freezes the game.
/// <code>CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.GamePlayPanel);</code>
/// </summary>
public sealed class GamePlayPanel : BaseUIMenu
{
    public const string AnalyticsLocation = "game_play_panel";
    public const string AnalyticsScreen = "gameplay";
    public const string PauseButtonName = "pause_button";
    /// <summary>The portrait shown while no skin catalogue is at hand.</summary>
    public const string DefaultAvatar = "avatar/knight";

    public HouseButton pauseButton = null!;
    /// <summary>The progress strip for levels below <see cref="Campaign.FirstLongChapterLevel"/> (0) and from it on (1).</summary>
    public Entity[] progress = new Entity[2];
    public HpBar hpBar = null!;
    public StarUiGameplay starUi = null!;
    public ControllUIButton controls = null!;
    public Image avatar = null!;
    public OutlinedLabel levelLabel = null!;

    [NotCopied] private bool pausePending;
    [NotCopied] private Action<Component?, object?>? trialSkin;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<GamePlayPanel>(runtime, GlobalInfo.GamePlayPanel, eUILayer.Menu, GamePlayPanelLayout.Build);

    protected override void OnEnable()
    {
        LogGameScreen("");
        LogScreenGo();
        ShowHero();
        // A trial skin picked up in the level changes the portrait as it changes the hero.
        trialSkin ??= (_, _) => ShowPortrait();
        this.RegisterListener(EventID.TrialSkin, trialSkin);
    }

    protected override void OnDisable()
    {
        if (trialSkin is not null) this.RemoveListener(EventID.TrialSkin, trialSkin);
    }

    protected override void Start()
    {
        pauseButton.OnClick.AddListener(PauseClick);
        int level = ProgressLevel();
        if (progress.Length > 0) SetShown(progress[0], level < Campaign.FirstLongChapterLevel);
        if (progress.Length > 1) SetShown(progress[1], level >= Campaign.FirstLongChapterLevel);
    }

    protected override void Update()
    {
        InputState input = Runtime.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetButtonDown(PadButton.Start)) return;
        if (PlatformOverlay.TakesInput) return; // the key is the sponsor card's
        // The key pauses only from the bare HUD; on an open popup it is that popup's.
        if (Runtime.Time.TimeScale > 0f && !CanvasManager.I.IsPopupShown()) PauseClick();
    }

    public void PauseClick()
    {
        if (pausePending) return;
        pausePending = true;
        ClickFeedback.Play();
        AdsManager.Instance.ShowInter(OpenPause, AdsPlacementType.pause_button_in_gameplay, false, true);
        LogGameScreen(PauseButtonName);
    }

    private void OpenPause()
    {
        pausePending = false;
        if (!Alive(this)) return;
        // Without a pause popup there is nothing to unfreeze the game, so it keeps running.
        if (CanvasManager.I.Push(GlobalInfo.PausePopup) is not null) Runtime.Time.TimeScale = 0f;
    }

    /// <summary>The portrait of the skin being worn and the number of the level being played.</summary>
    private void ShowHero()
    {
        ShowPortrait();
        if (Alive(levelLabel))
        {
            int level = GameManager.levelSelected > 0 ? GameManager.levelSelected : ProgressLevel();
            string word = TextLookup.LocalizeString("Level");
            levelLabel.Text = (word.Length > 0 ? word : "Level") + " " + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The portrait of the skin the hero wears, a trial skin included.</summary>
    private void ShowPortrait()
    {
        if (!Alive(avatar)) return;
        Sprite? picture = null;
        SkinManager? skins = Runtime.FindObjectOfType<SkinManager>();
        if (skins is not null && Gamedata.I is { Data: not null } data) picture = skins.Find(data.WornSkin)?.avatar;
        avatar.Sprite = picture ?? GameArt.Get(DefaultAvatar);
    }

    private static int ProgressLevel() => Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;

    private static void SetShown(Entity? entity, bool shown)
    {
        if (entity is { IsDestroyed: false } && entity.ActiveSelf != shown) entity.SetActive(shown);
    }

    private static void LogGameScreen(string button) => TrackingManager.Instance.LogGameScene(AnalyticsLocation, button);

    private static void LogScreenGo() => TrackingManager.Instance.LogScreenGo(AnalyticsScreen);
}
