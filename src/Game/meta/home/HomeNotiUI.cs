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

    /// <summary>The saved spin date as last read, and the text it was read from: read again only when the text changes.</summary>
    [NotCopied] private string? spinText;
    [NotCopied] private DateTime spinDate;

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
    public TimeSpan TimeSpanSpin()
    {
        if (Gamedata.I is not { Data: not null } data) return TimeSpan.Zero;
        // A damaged date logs when it is read; read each physics step, it would log fifty times a second.
        string? text = data.Data.dateTimeSpin;
        if (spinText is null || !ReferenceEquals(text, spinText))
        {
            spinDate = data.DateTimeSpin;
            spinText = text ?? "";
        }
        return spinDate - GameClock.Now();
    }
}
