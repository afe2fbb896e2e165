using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The badges on the home screen: the spin's while a free turn is due (it bobs), the card's from 15 cards on.</summary>
public sealed class HomeNotiUI : Behaviour
{
    /// <summary>The card badge shows above this many cards.</summary>
    public const int CardBadgeAbove = 14;

    public Entity spinNoti = null!;
    public Entity cardNoti = null!;
    /// <summary>The bobbing of the spin badge; paused by its time scale while the badge is hidden.</summary>
    public BadgeBob? spinGraphic;

    protected override void FixedUpdate()
    {
        SetActiveNotiSpin();
        SetActiveCardNoti();
    }

    public void SetActiveNotiSpin()
    {
        bool due = TimeSpanSpin() <= TimeSpan.Zero;
        if (spinNoti.ActiveSelf != due) spinNoti.SetActive(due);
        if (Alive(spinGraphic)) spinGraphic!.timeScale = due ? 1f : 0f;
    }

    public void SetActiveCardNoti()
    {
        bool show = Gamedata.I is { Data: not null } data && data.CardCount > CardBadgeAbove;
        if (cardNoti.ActiveSelf != show) cardNoti.SetActive(show);
    }

    /// <summary>From now until the next free spin; zero or less when one is due (a new save's minimum date is long past).</summary>
    public TimeSpan TimeSpanSpin() =>
        Gamedata.I is { Data: not null } data ? data.DateTimeSpin - GameClock.Now() : TimeSpan.Zero;
}
