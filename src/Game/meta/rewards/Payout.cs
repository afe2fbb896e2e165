using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Pays and charges the three currencies in the one order the game keeps everywhere: the balance changes
/// through <see cref="Gamedata"/> (which saves), <see cref="EventID.UpdateData"/> is posted so every counter
/// follows, the plus-amount popup shows the gain (when asked for), and analytics hears of it last.
/// </summary>
public static class Payout
{
    /// <summary>Adds <paramref name="amount"/> of <paramref name="type"/>; false (logged) when there is no save.</summary>
    public static bool Give(Component sender, DataType type, int amount, ItemType item, bool showPopup)
    {
        if (Data("Give") is not { } data) return false;
        int balance = Add(data, type, amount);
        sender.PostEvent(EventID.UpdateData);
        if (showPopup) ShowGain(type, amount);
        TrackingManager.Instance.ResourceSource(type, amount, balance, item, ItemCollectType.reward);
        return true;
    }

    /// <summary>
    /// Takes <paramref name="price"/> of <paramref name="type"/> when the balance covers it, and runs
    /// <paramref name="bought"/> (what the price buys) before the counters hear of it. False, with nothing
    /// changed, when the balance is short. <paramref name="item"/> null spends without an analytics report.
    /// </summary>
    public static bool Spend(Component sender, DataType type, int price, ItemType? item, Action<Gamedata> bought)
    {
        if (Data("Spend") is not { } data || price < 0 || Balance(data, type) < price) return false;
        int balance = Add(data, type, -price);
        bought(data);
        sender.PostEvent(EventID.UpdateData);
        if (item is { } reported) TrackingManager.Instance.ResourceSink(type, price, balance, reported, ItemCollectType.reward);
        return true;
    }

    /// <summary>Unlocks skin <paramref name="id"/> (once) and wears it; tells the screens that show the hero.</summary>
    public static void UnlockAndWear(Component sender, Gamedata data, int id)
    {
        if (!data.GetSkinUnlock(id)) data.SetSkinUnlock(id);
        data.SkinSellect = id;
        sender.PostEvent(EventID.SellectSkin);
    }

    public static int Balance(Gamedata data, DataType type) => type switch
    {
        DataType.coin => data.Coin,
        DataType.life => data.Life,
        _ => data.CardCount,
    };

    /// <summary>The plus-amount popup of the home screen for <paramref name="amount"/> of <paramref name="type"/>.</summary>
    public static void ShowGain(DataType type, int amount)
    {
        GameManager.Instance.SetDataCollecPopup(type, amount);
        CanvasManager.I.Push(GlobalInfo.ColectFxPopup);
    }

    private static int Add(Gamedata data, DataType type, int amount)
    {
        switch (type)
        {
            case DataType.coin: data.Coin += amount; return data.Coin;
            case DataType.life: data.Life += amount; return data.Life;
            default: data.CardCount += amount; return data.CardCount;
        }
    }

    private static Gamedata? Data(string action)
    {
        if (Gamedata.I is { Data: not null } data) return data;
        Log.Error($"{action}: there is no game data; nothing is paid.");
        return null;
    }
}
