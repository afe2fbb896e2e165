namespace EmberIsles.Game;

/// <summary>
/// One rewarded ad of a mediation service: it loads, reports itself ready, shows once, and then a new one is made.
/// Every event may be raised on any thread.
/// </summary>
public interface IRewardedAd
{
    event Action<AdInfo>? Loaded;
    event Action<string>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<string>? DisplayFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? Closed;
    event Action<AdInfo>? InfoChanged;
    /// <summary>The player watched it to its reward (before or without closing it).</summary>
    event Action<AdInfo>? Rewarded;

    /// <summary>Loaded and not yet shown.</summary>
    bool IsReady { get; }

    void Load();

    /// <summary>Shows the loaded ad at <paramref name="placement"/>; <see cref="DisplayFailed"/> when it cannot.</summary>
    void Show(string placement);

    /// <summary>Drops the ad: it raises no further events.</summary>
    void Destroy();
}
