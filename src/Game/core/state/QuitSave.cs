using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// What quitting (closing the window, the last scripted frame, a terminate signal) does to the save. The coins of
/// a won run live in memory until the home scene credits them, so a quit at the win popup or on the way home
/// pays them as the plain claim would. A write that failed earlier is tried once more.
/// </summary>
public static class QuitSave
{
    /// <summary>Set when a level is won, cleared when its coins are credited: the run's coins are not in the save yet.</summary>
    public static bool WinCoinsUnclaimed { get; private set; }

    /// <summary>Set when the won run's coins are credited, cleared by the next win: a home screen opened again for
    /// the same win (after taking an offered skin) pays nothing.</summary>
    public static bool WinCoinsPaid { get; private set; }

    static QuitSave() => GameStatics.Register(Reset);

    public static void Reset() => WinCoinsUnclaimed = WinCoinsPaid = false;

    /// <summary>The level was won: <see cref="GameManager.coinCollect"/> is owed until <see cref="Claimed"/>.</summary>
    public static void Won()
    {
        WinCoinsUnclaimed = true;
        WinCoinsPaid = false;
    }

    /// <summary>The won run's coins have been added to the balance.</summary>
    public static void Claimed()
    {
        WinCoinsUnclaimed = false;
        WinCoinsPaid = true;
    }

    public static void Run()
    {
        if (Gamedata.I is not { Data: not null } data) return;
        if (WinCoinsUnclaimed)
        {
            int coins = GameManager.coinCollect;
            Claimed();
            if (coins > 0)
            {
                data.Coin += coins;
                TrackingManager.Instance.ResourceSource(DataType.coin, coins, data.Coin, ItemType.rewarded_win, ItemCollectType.reward);
                Log.Info($"Quit before the win's {coins.ToString(CultureInfo.InvariantCulture)} coins were claimed; they are paid.");
            }
        }
        SaveGameManager.I.Save(true, true, true);
    }
}
