using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// The home screen's two guided hints: at level 5 with coins enough, the upgrade buttons lit above a dimming mask
/// (lifted onto a canvas of their own so they stay on top and clickable) until an upgrade is made; at level 4, a
/// hand over the play button a second after the screen opens.
/// </summary>
public sealed class HomeTutorial : Behaviour
{
    public const int UpgradeHintLevel = 5;
    public const int PlayHintLevel = 4;
    public const float PlayHintDelaySeconds = 1f;
    /// <summary>Above the home screen's own drawing, below nothing else that matters there.</summary>
    public const int UpgradeSortOrder = 5;

    public Entity tutUpgrade = null!;
    public Entity tutPlay = null!;
    public Entity maskTutPlay = null!;
    public Button? playButton;
    public RectTransform upgradeGroup = null!;
    [NotCopied] public Canvas? canvasTut;
    /// <summary>Takes pointers for the lifted buttons while they draw on their own canvas.</summary>
    [NotCopied] public Image? graphicRaycasterTut;

    /// <summary>Runs once, when the home screen is made.</summary>
    public void ShowTut()
    {
        if (Gamedata.I is not { Data: not null } data) return;
        int price = GameManager.Instance.upgradePlayerData.CoinUpGrade();
        if (data.CurrentLevel == UpgradeHintLevel && data.Coin >= price)
        {
            maskTutPlay.SetActive(true);
            canvasTut = upgradeGroup.Entity.GetComponent<Canvas>() ?? upgradeGroup.Entity.AddComponent<Canvas>();
            canvasTut.OverrideSorting = true;
            canvasTut.SortOrder = UpgradeSortOrder;
            graphicRaycasterTut = upgradeGroup.Entity.GetComponent<Image>() ?? upgradeGroup.Entity.AddComponent<Image>();
            tutUpgrade.SetActive(true);
            return;
        }
        if (data.CurrentLevel == PlayHintLevel) this.StartActionRealtimes(() => ShowPlayTut(true), PlayHintDelaySeconds);
    }

    public void ShowUpgradeTut(bool value)
    {
        if (tutUpgrade is { IsDestroyed: false }) tutUpgrade.SetActive(value);
        if (value || !Alive(canvasTut)) return;
        if (Alive(graphicRaycasterTut)) Destroy(graphicRaycasterTut!);
        Destroy(canvasTut!);
        canvasTut = null;
        graphicRaycasterTut = null;
        if (maskTutPlay is { IsDestroyed: false }) maskTutPlay.SetActive(false);
    }

    public void ShowPlayTut(bool value)
    {
        if (tutPlay is { IsDestroyed: false }) tutPlay.SetActive(value);
    }
}
