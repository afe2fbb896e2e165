using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/SellectLevelPopup", the level map: five pages of twelve level nodes, one island to a page, with the hero
/// standing at the newest level. Tapping an open node starts that level. While the saved story flag is set the map
/// is the home scene's base screen instead, and the hero hops from the level before to the newest one, which then
/// starts by itself; the close button is hidden and the map takes no input meanwhile.
/// </summary>
public sealed class SellectLevelPopup : MetaScreen
{
    public const string AnalyticsLocation = "sellect_level_popup";
    public const float StoryStartSeconds = 1.5f;
    public const float JumpSeconds = 1f;
    public const float JumpPower = 2f;
    /// <summary>The jump's height for a power of 1, in canvas units: a world unit of the 16-unit-tall level view.</summary>
    public const float CanvasUnitsPerJumpPower = 1080f / 16f;
    public const float StoryEndSeconds = 2f;
    /// <summary>The story clears its flag once it has played at a level above this.</summary>
    public const int LastLevelKeepingStory = 2;
    /// <summary>Where the story hero starts when there is no level before the newest: beside node 1.</summary>
    public static readonly Vector2 FirstLevelStartOffset = new(-170f, 0f);

    public HouseButton closeButton = null!;
    public RectTransform characterTrans = null!;
    public SkeletonGraphic[] skeletonMain = [];
    public SkeletonGraphic skeleton = null!;
    public SkeletonGraphicAnimator skeletonAnimator = null!;
    public ScrollSnapRect2 scrollSnapRect = null!;
    public Entity[] panel = [];
    public Entity maskPanel = null!;
    public int indexTrans;
    public ElementLevel[] elementLevels = [];
    public float feature_duration;

    [NotCopied] private Routine? story;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<SellectLevelPopup>(runtime, GlobalInfo.SellectLevelPopup, eUILayer.Popup, SellectLevelPopupLayout.Build);

    /// <summary>True while the story walk is playing.</summary>
    public bool StoryPlaying => story is not null;

    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        feature_duration = Now;
        Init();
        TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.select_level));
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (story is not null) StopRoutine(story);
        story = null;
    }

    public void AddEventButton() => closeButton.OnClick.AddListener(CloseClick);

    public void Init()
    {
        for (int i = 0; i < elementLevels.Length; i++) elementLevels[i].Init(i);
        for (int i = 0; i < skeletonMain.Length; i++) skeletonMain[i].Entity.SetActive(false);
        int level = LoadedData()?.CurrentLevel ?? 1;
        int page = PageOf(level);
        scrollSnapRect.Init(page);

        if (LoadedData() is { ShowStorySellectLevel: true })
        {
            if (story is not null) StopRoutine(story);
            story = StartRoutine(MoveCharacter());
        }
        else
        {
            skeleton.Entity.SetActive(false);
            maskPanel.SetActive(false);
            scrollSnapRect.Enabled = true;
            closeButton.Entity.SetActive(true);
            for (int i = 0; i < panel.Length; i++) panel[i].SetActive(true);
            if (page < skeletonMain.Length)
            {
                StandAt(skeletonMain[page].RectTransform, level - 1, page);
                skeletonMain[page].Entity.SetActive(true);
            }
        }
        SetSkin();
    }

    /// <summary>The story figure and every page's figure wear the selected skin.</summary>
    public void SetSkin()
    {
        int id = LoadedData()?.SkinSellect ?? 0;
        if (Runtime.FindObjectOfType<SkinManager>() is not { } skins || skins.GetSkeleton(id) is not { } data)
        {
            Log.Warning("Level map: no skin catalogue with a skeleton in this scene; the hero is not shown.");
            return;
        }
        string? name = skins.GetSkinName(id);
        bool flip = skins.FlipX(id);
        skeleton.Show(data, name, flip);
        for (int i = 0; i < skeletonMain.Length; i++) skeletonMain[i].Show(data, name, flip);
    }

    /// <summary>The story walk: from the level before to the newest, which then starts. It always ends in a level.</summary>
    public IEnumerator MoveCharacter()
    {
        yield return null;
        Gamedata? data = LoadedData();
        int level = data?.CurrentLevel ?? 1;
        skeleton.Entity.SetActive(true);
        maskPanel.SetActive(true);
        maskPanel.Transform.SetAsLastSibling();
        if (data is not null && level > LastLevelKeepingStory) data.ShowStorySellectLevel = false;
        closeButton.Entity.SetActive(false);
        indexTrans = Math.Clamp(level - 1, 0, elementLevels.Length - 1);
        int host = PageOf(level);
        characterTrans.Transform.SetParent(panel[host].Transform, keepWorldPosition: false);
        characterTrans.Transform.SetAsLastSibling();
        // At level 1 there is no level before: the figure starts beside node 1 and hops onto it.
        if (level >= 2) StandAt(characterTrans, indexTrans - 1, host);
        else
        {
            StandAt(characterTrans, 0, host);
            characterTrans.AnchoredPosition += FirstLevelStartOffset;
        }
        skeletonAnimator.Play("idle", loop: true);
        yield return Wait.ForSeconds(StoryStartSeconds);

        skeletonAnimator.Play("jump2", loop: true);
        Vector2 from = characterTrans.AnchoredPosition, target = NodeSpot(indexTrans, host);
        float height = JumpPower * CanvasUnitsPerJumpPower;
        for (float flown = 0f; flown < JumpSeconds; flown += Runtime.Time.DeltaTime)
        {
            Hop(from, target, height, flown / JumpSeconds);
            yield return null;
        }
        Hop(from, target, height, 1f);
        skeletonAnimator.Play("idle", loop: true);
        yield return Wait.ForSeconds(StoryEndSeconds - JumpSeconds);

        TrackingManager.Instance.play_type = ElementLevel.SelectLevelPlayType;
        GameManager.levelSelected = level;
        story = null;
        LoadSceceManager.Instance.LoadLevel(true);
    }

    /// <summary>The hop at <paramref name="t"/> (0 to 1): straight along at an even pace, lifted on one arc.</summary>
    private void Hop(Vector2 from, Vector2 to, float height, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        characterTrans.AnchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0f, 4f * height * t * (1f - t));
    }

    public void CloseClick()
    {
        if (StoryPlaying) return;
        Click();
        Pop();
        TrackingManager.Instance.LogFeatureClose(nameof(FeatureType.select_level), Now - feature_duration);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "close_button");
    }

    /// <summary>The map page of a level: 0 for levels 1–12, and the last page for anything past it.</summary>
    public int PageOf(int level) => Math.Clamp((level - 1) / Campaign.LevelsPerIsland, 0, Math.Max(0, panel.Length - 1));

    /// <summary>Where a figure stands on node <paramref name="index"/>, from the bottom-left of page <paramref name="hostPage"/>.</summary>
    public Vector2 NodeSpot(int index, int hostPage) =>
        SellectLevelPopupLayout.FigureSpot(Math.Clamp(index, 0, elementLevels.Length - 1), hostPage, scrollSnapRect._scrollRectRect.Rect.Size);

    private void StandAt(RectTransform figure, int index, int hostPage) => figure.AnchoredPosition = NodeSpot(index, hostPage);
}
