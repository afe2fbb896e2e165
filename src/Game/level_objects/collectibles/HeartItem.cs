using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A health heart: touching it heals the hero to full and it goes. A heart marked <see cref="canAds"/> is claimed
/// through a rewarded video instead (the level binds the four reward callbacks to it), and touching it does nothing;
/// while a video runs (<see cref="activeObject"/>) touching does nothing either.
/// </summary>
public sealed class HeartItem : Behaviour
{
    /// <summary>Game seconds after a failed or refused video before the heart can be touched again.</summary>
    public const float RetryDelay = 0.5f;

    /// <summary>Shows <see cref="adsIcon"/> when the heart is created.</summary>
    public bool isAds;
    public Entity? adsIcon;
    /// <summary>A reward flow is running.</summary>
    public bool activeObject;
    /// <summary>Claimed through the reward flow, never by touch.</summary>
    public bool canAds;
    /// <summary>Kept for levels that set it; nothing reads it.</summary>
    public Entity? notVideo;

    [NotCopied] private Action? allowAgain;

    protected override void Awake()
    {
        if (isAds) adsIcon?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(Constants.TAG.PLAYER) || activeObject || canAds) return;
        Heal(other.GetComponentInParent<Player>());
    }

    public void OnRewardedStart() => activeObject = true;

    public void OnRewardedClosed(bool success)
    {
        if (!success)
        {
            AllowAgainLater();
            return;
        }
        Runtime.Time.TimeScale = 1f;
        Heal(null);
    }

    public void OnRewardedNotAvailable() => AllowAgainLater();

    public void ShowFail() => AllowAgainLater();

    /// <summary>Health back to full for <paramref name="hero"/> (the level's hero when not known), and the heart goes.</summary>
    private void Heal(Player? hero)
    {
        (hero ?? Player.Instance).UpdateHealth();
        Entity.SetActive(false);
    }

    private void AllowAgainLater()
    {
        if (!Entity.ActiveInHierarchy)
        {
            activeObject = false;
            return;
        }
        CallAfter(allowAgain ??= () => activeObject = false, RetryDelay);
    }
}
