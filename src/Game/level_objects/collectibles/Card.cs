using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>A gift card: one more saved card, at once.</summary>
public sealed class Card : LevelPickup
{
    public override void Collect()
    {
        CoinChimeAndSparkle();
        if (Gamedata.I is { Data: not null } save) save.CardCount += 1;
        else Log.Error("Card: no save is loaded; the card is lost.");
        Hide();
    }
}
