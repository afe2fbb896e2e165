using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>An extra life: saved at once, and every balance counter is told.</summary>
public sealed class Lives : LevelPickup
{
    public override void Collect()
    {
        CoinChimeAndSparkle();
        if (Gamedata.I is { Data: not null } save) save.Life += 1;
        else Log.Error("Lives: no save is loaded; the extra life is lost.");
        this.PostEvent(EventID.UpdateData);
        Hide();
    }
}
