using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The revive popup ("Popup/RevivePopup"), opened when the hero dies with no lives left: the hero in the worn
/// skin, a rewarded video that brings it back at the last checkpoint with one life to spend, and — a few
/// seconds of game time later — the way to give up and go home. The game keeps running behind it.
/// </summary>
public sealed class RevivePopup : LevelPopup
{
    public const string AnalyticsLocation = "revive_popup";
    /// <summary>Game seconds before giving up is offered.</summary>
    public const float NoThanksDelaySeconds = 3f;
    private const string ShowNoThanksCall = "ShowNoThanks";

    public HouseButton reviveButton = null!;
    public Button noThankButton = null!;
    public SkeletonGraphic skeletonGraphic = null!;

    [NotCopied] private Action? showNoThanks;
    /// <summary>Revived or given up: the popup takes no further choice.</summary>
    [NotCopied] private bool decided;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<RevivePopup>(runtime, GlobalInfo.RevivePopup, eUILayer.Popup, RevivePopupLayout.Build);

    protected override void Start()
    {
        reviveButton.OnClick.AddListener(ReviveClick);
        noThankButton.OnClick.AddListener(NoThanksClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        decided = false;
        ShowHero();
        noThankButton.Entity.SetActive(false);
        showNoThanks ??= ShowNoThanks;
        CancelInvoke(ShowNoThanksCall);
        Invoke(ShowNoThanksCall, showNoThanks, NoThanksDelaySeconds);
        TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.revive));
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, NoAction);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke(ShowNoThanksCall);
    }

    public void ReviveClick()
    {
        if (decided) return;
        Click();
        AdsManager.Instance.ShowReward(Revive, AdsPlacementType.revive_in_revive_popup);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "revive_button");
    }

    public void NoThanksClick()
    {
        if (decided) return;
        decided = true;
        Click();
        AdsManager.Instance.ShowInter(GiveUp, AdsPlacementType.no_thank_in_revive_popup, true, false);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "no_thank_button");
    }

    /// <summary>One life is added, and the next death spends it; the hero is back at the checkpoint with full health.</summary>
    private void Revive()
    {
        if (decided || !Alive(this) || !Entity.ActiveInHierarchy) return;
        decided = true;
        GameManager.isFalse = false;
        if (SavedData("Revive") is { } data) data.Life += 1;
        Player? player = Run()?.player ?? Runtime.FindObjectOfType<Player>();
        if (Alive(player)) player!.Revive();
        else Log.Error("Revive: the level has no hero to bring back.");
        this.PostEvent(EventID.UpdateData);
        Pop();
    }

    private void GiveUp()
    {
        LogLostLevel(ReasonType.level_die);
        GameManager.isFalse = true;
        LoadSceceManager.Instance.LoadHome(true);
    }

    private void ShowNoThanks()
    {
        if (Alive(noThankButton)) noThankButton.Entity.SetActive(true);
    }

    /// <summary>The hero in the selected skin, as the skin catalogue dresses it, in its set-up pose.</summary>
    private void ShowHero()
    {
        int id = Gamedata.I is { Data: not null } data ? data.SkinSellect : 0;
        if (Runtime.FindObjectOfType<SkinManager>() is not { } skins || skins.GetSkeleton(id) is not { } skeleton)
        {
            skeletonGraphic.Enabled = false;
            Log.Warning("Revive popup: no skin catalogue with a skeleton in this scene; the hero is not shown.");
            return;
        }
        skeletonGraphic.Enabled = true;
        skeletonGraphic.Show(skeleton, skins.GetSkinName(id), skins.FlipX(id));
    }
}
