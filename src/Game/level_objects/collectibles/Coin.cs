using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A coin of the run: worth more the further the player has got (<see cref="Gamedata.CurrentLevel"/>), whatever
/// level is being played. Counted into <see cref="GameManager.coinCollect"/>, handed over when the level is won.
/// </summary>
public sealed class Coin : LevelPickup
{
    /// <summary>Coins per pickup for progress levels up to each bound (the last bound has no end).</summary>
    private static readonly (int UpToLevel, int Coins)[] values = [(12, 5), (24, 15), (36, 25), (48, 50), (int.MaxValue, 90)];

    private static bool reportedNoSave;

    static Coin() => GameStatics.Register(static () => reportedNoSave = false);

    public override void Collect()
    {
        CoinChimeAndSparkle();
        GameManager.coinCollect += CoinColelct();
        Hide();
    }

    /// <summary>What this coin is worth now, by the player's progress level.</summary>
    public int CoinColelct()
    {
        if (Gamedata.I is { Data: not null } save) return ValueAt(save.CurrentLevel);
        if (!reportedNoSave) Log.Warning("Coin: no save is loaded; coins count at the first island's value.");
        reportedNoSave = true;
        return ValueAt(1);
    }

    /// <summary>Coins per pickup at progress level <paramref name="progressLevel"/>.</summary>
    public static int ValueAt(int progressLevel)
    {
        for (int i = 0; i < values.Length; i++)
            if (progressLevel <= values[i].UpToLevel) return values[i].Coins;
        return values[^1].Coins;
    }
}
