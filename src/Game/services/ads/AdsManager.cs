using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The one door through which screens ask for ads. Breaks between screens (<see cref="ShowInter"/>) and on
/// opening the game (<see cref="ShowAOA"/>) show nothing: they only continue the caller's flow, on the next
/// frame, through <see cref="MainThreadDispatcher"/>, never inside the call.
/// <code>AdsManager.Instance.ShowInter(StartLevel, AdsPlacementType.play_button_in_home, false, true);</code>
/// </summary>
public sealed class AdsManager : SingletonBehaviour<AdsManager>
{
    /// <summary>Continues with <paramref name="onClosed"/> on the next frame; <paramref name="isEndlevel"/> and
    /// <paramref name="show"/> change nothing.</summary>
    public void ShowInter(Action? onClosed, AdsPlacementType placement, bool isEndlevel, bool show) => Continue(onClosed);

    /// <summary>Continues with <paramref name="onClosed"/> on the next frame.</summary>
    public void ShowAOA(Action? onClosed, AdsPlacementType placement) => Continue(onClosed);

    /// <summary>Starts the ad services: on this build there are none to start yet.</summary>
    public void InitAds() => Log.Info("Ads: no rewarded-video service on this build yet.");

    private static void Continue(Action? onClosed)
    {
        if (onClosed is not null) MainThreadDispatcher.I.Enqueue(onClosed);
    }
}
