using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The win popup ("Popup/WinPopup"), opened after a won level from level 4 on: the run's stars and coins, a
/// claim that goes home, and a claim ×2 for a rewarded video that doubles the coins first. The popup credits
/// nothing itself: the home screen adds <see cref="GameManager.coinCollect"/> to the balance when it opens.
/// Neither button clicks: the coins' own sound follows on the home screen.
/// </summary>
public sealed class WinPopup : LevelPopup
{
    public const string CoinPrefix = "+";
    public const int ClaimMultiplier = 2;

    public HouseButton claimButton = null!;
    public HouseButton claimx2Buttonl = null!;
    public OutlinedLabel coinCollectText = null!;

    /// <summary>The run's stars, lit up to the number taken.</summary>
    [NotCopied] internal Image[] stars = [];
    [NotCopied] internal Sprite? litStar, unlitStar;
    /// <summary>A claim was made: the popup takes no other.</summary>
    [NotCopied] private bool claimed;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<WinPopup>(runtime, GlobalInfo.WinPopup, eUILayer.Popup, WinPopupLayout.Build);

    protected override void Start()
    {
        claimButton.OnClick.AddListener(ClaimClick);
        claimx2Buttonl.OnClick.AddListener(ClaimDoubleClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        claimed = false;
        ShowCoins();
        ShowStars(Run()?.starCollect ?? 0);
    }

    public void ClaimClick()
    {
        if (claimed) return;
        claimed = true;
        AdsManager.Instance.ShowInter(GoHome, AdsPlacementType.claim_win_popup, true, true);
    }

    /// <summary>Doubles the run's coins for a rewarded video; without the reward nothing happens.</summary>
    public void ClaimDoubleClick()
    {
        if (claimed) return;
        AdsManager.Instance.ShowReward(ClaimDouble, AdsPlacementType.claim_x2_win_popup);
    }

    private void ClaimDouble()
    {
        if (claimed || !Alive(this)) return;
        claimed = true;
        GameManager.coinCollect *= ClaimMultiplier;
        ShowCoins();
        GoHome();
    }

    private static void GoHome() => LoadSceceManager.Instance.LoadHome(true);

    private void ShowCoins() => coinCollectText.Text = CoinPrefix + GameManager.coinCollect.ToString(CultureInfo.InvariantCulture);

    private void ShowStars(int taken)
    {
        for (int i = 0; i < stars.Length; i++)
            if (Alive(stars[i])) stars[i].Sprite = i < taken ? litStar : unlitStar;
    }
}
