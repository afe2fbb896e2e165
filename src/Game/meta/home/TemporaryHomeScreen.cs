using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A plain home screen that stands in at "HomePanel" until the real one exists: the title, the level the player
/// has reached (or the level just won, whose coins are credited here), and a play button that enters the
/// newest level behind the fade cover.
/// </summary>
public sealed class TemporaryHomeScreen : BaseUIMenu
{
    private static readonly Vector2 PanelSize = new(1100f, 640f);
    private static readonly Vector2 PlaySize = new(460f, 170f);

    public Button playButton = null!;
    public Label levelText = null!;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<TemporaryHomeScreen>(runtime, GlobalInfo.HomeMenu, eUILayer.Menu, static (screen, rect) =>
        {
            var ui = new UiFactory();
            RectTransform panel = ui.Image(rect, ArtNames.Panel, UiFactory.Middle, new Vector2(0f, -20f), PanelSize, "Panel").RectTransform;
            screen.rootAnim = panel;
            UiFactory.Text(panel, "Title", GameInfo.Title, 110f, WidgetStyle.DarkText, UiFactory.TopMiddle, new Vector2(0f, -40f),
                new Vector2(1000f, 150f));
            screen.levelText = UiFactory.Text(panel, "LevelText", "", 60f, WidgetStyle.DarkText, UiFactory.Middle,
                new Vector2(0f, 0f), new Vector2(900f, 90f));
            HouseButton play = ui.BigButton(panel, "green", "PLAY", width: PlaySize.X, height: PlaySize.Y);
            play.Entity.Name = "playButton";
            UiFactory.Rect(play).Place(UiFactory.BottomMiddle, new Vector2(0f, 70f), PlaySize);
            screen.playButton = play.Button;
        });

    protected override void Awake()
    {
        base.Awake();
        playButton.OnClick.AddListener(PlayClick);
    }

    protected override void OnEnable()
    {
        Gamedata? data = Gamedata.I is { Data: not null } loaded ? loaded : null;
        int level = data?.CurrentLevel ?? 1;
        if (GameManager.isWin && data is not null)
        {
            data.Coin += GameManager.coinCollect;
            QuitSave.Claimed();
            TrackingManager.Instance.ResourceSource(DataType.coin, GameManager.coinCollect, data.Coin, ItemType.rewarded_win, ItemCollectType.reward);
            levelText.Text = "Level " + (level - 1).ToString(CultureInfo.InvariantCulture) + " won: +"
                + GameManager.coinCollect.ToString(CultureInfo.InvariantCulture) + " coins";
            // Credited once: the next run clears the flag anyway, and a second showing must not pay again.
            GameManager.isWin = false;
            return;
        }
        levelText.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayClick() => AdsManager.Instance.ShowInter(StartLevel, AdsPlacementType.play_button_in_home, false, true);

    private void StartLevel()
    {
        GameManager.levelSelected = Gamedata.I?.CurrentLevel ?? 1;
        LoadSceceManager.Instance.LoadLevel(true);
    }
}
