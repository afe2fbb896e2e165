/*
 * Moves one ad through its states, checking and changing the state under a lock and raising the
 * events after letting it go. Load puts FinishLoad on the service's schedule, and that decides
 * between ready and failed. Show then either runs the countdown's end and the close itself or
 * hands the ad to the service's card. A call that doesn't fit the current state changes nothing,
 * and no transition leads out of Destroyed.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// One sponsor card of <see cref="LocalRewardedVideo"/>: idle, loading, ready, showing, and back to idle when it
/// closes (a new one is made for the next video). Events go out on a worker thread; once destroyed it is silent.
/// </summary>
public sealed class LocalRewardedAd : IRewardedAd
{
    private enum State { Idle, Loading, Ready, Showing, Destroyed }

    private readonly LocalRewardedVideo service;
    private readonly AdInfo info;
    private readonly object gate = new();
    private State state;

    internal LocalRewardedAd(LocalRewardedVideo service, string adUnitId)
    {
        this.service = service;
        AdUnitId = adUnitId;
        info = new AdInfo(LocalRewardedVideo.NetworkName, adUnitId);
    }

    public string AdUnitId { get; }

    public event Action<AdInfo>? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<string>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? InfoChanged;
    public event Action<AdInfo>? Rewarded;

    public bool IsReady
    {
        get { lock (gate) return state == State.Ready; }
    }

    public void Load()
    {
        lock (gate)
        {
            // A second Load while loading, ready or showing is dropped without an event, so one
            // load is never scheduled twice.
            if (state is not State.Idle) return;
            state = State.Loading;
        }
        service.Schedule(service.LoadDelaySeconds, FinishLoad);
    }

    public void Show(string placement)
    {
        bool ready;
        lock (gate)
        {
            ready = state == State.Ready;
            // Claiming Showing under the same lock as the check lets only one of two competing
            // Show calls succeed; the other raises DisplayFailed.
            if (ready) state = State.Showing;
        }
        if (!ready)
        {
            Raise(DisplayFailed, "No sponsor card is loaded.");
            return;
        }
        Raise(Displayed, info);
        service.ReportImpression(this, placement);
        if (service.Instant)
        {
            // The reward must come before the close: CardClosed returns the state to Idle, after
            // which CountdownEnded would raise nothing.
            CountdownEnded();
            CardClosed();
            return;
        }
        service.Card.Open(this, service.CountdownSeconds);
    }

    public void Destroy()
    {
        lock (gate) state = State.Destroyed;
    }

    internal void CountdownEnded()
    {
        if (IsShowing) Raise(Rewarded, info);
    }

    /// <summary>The player clicked the sponsor's picture (a desktop card opens nothing).</summary>
    internal void CardClicked()
    {
        if (IsShowing) Raise(Clicked, info);
    }

    internal void CardClosed()
    {
        lock (gate)
        {
            // Only the first close counts, so a repeated one, or one after Destroy, raises no
            // second Closed.
            if (state != State.Showing) return;
            state = State.Idle;
        }
        Raise(Closed, info);
    }

    private bool IsShowing
    {
        get { lock (gate) return state == State.Showing; }
    }

    private void FinishLoad()
    {
        lock (gate)
        {
            // An ad destroyed during the delay stays destroyed. The network is checked here, when
            // the delay ends, and a failure returns to Idle so that Load can be tried again.
            if (state != State.Loading) return;
            state = service.NetworkUp ? State.Ready : State.Idle;
        }
        if (IsReady)
        {
            Raise(Loaded, info);
            Raise(InfoChanged, info);
        }
        else Raise(LoadFailed, "No network: the sponsor card could not be fetched.");
    }

    private void Raise<T>(Action<T>? handlers, T argument)
    {
        if (handlers is null) return;
        lock (gate)
        {
            if (state == State.Destroyed) return;
        }
        ProviderThread.Raise(() => handlers(argument));
    }
}
