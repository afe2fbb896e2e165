using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// A level's node on the map: its number, a lock while the level is out of reach, else the stars earned there.
/// Tapping an open node starts its level; a locked one ignores the tap.
/// </summary>
public sealed class ElementLevel : Behaviour
{
    public const string AnalyticsLocation = "sellect_level_popup";
    public const string SelectLevelPlayType = "select_level";

    public OutlinedLabel txtLevel = null!;
    public Button sellectLevelButton = null!;
    /// <summary>1-based level number.</summary>
    public int level;
    public bool isLock;
    public Entity iconLock = null!;
    public Entity starRoot = null!;
    public Entity[] starIcon = [];
    /// <summary>The open and the locked face of the node.</summary>
    public Image face = null!;
    public Sprite? openSprite, lockedSprite;

    protected override void Awake() => sellectLevelButton.OnClick.AddListener(SellectLevelClick);

    /// <param name="level">The node's 0-based index: level − 1.</param>
    public void Init(int level)
    {
        this.level = level + 1;
        txtLevel.Text = this.level.ToString(CultureInfo.InvariantCulture);
        int current = Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
        isLock = current < this.level;
        iconLock.SetActive(isLock);
        txtLevel.Entity.SetActive(!isLock);
        starRoot.SetActive(!isLock);
        if (Alive(face)) face.Sprite = isLock ? lockedSprite : openSprite;
        int stars = Gamedata.I is { Data: not null } saved ? saved.GetStarLevelCollect(level) : 0;
        for (int i = 0; i < starIcon.Length; i++) starIcon[i].SetActive(i < stars);
    }

    public void SellectLevelClick()
    {
        if (isLock) return;
        AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON);
        VibrationManager.VibrateSelection();
        VibrationManager.VibrateSelection();
        AdsManager.Instance.ShowInter(StartLevel, AdsPlacementType.play_level_button_in_sellect_level_popup, false, true);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "sellect_level_button");
        TrackingManager.Instance.play_type = SelectLevelPlayType;
    }

    private void StartLevel()
    {
        GameManager.levelSelected = level;
        LoadSceceManager.Instance.LoadLevel(true);
    }
}
