using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The price and gains of the next attack-and-health upgrade, from the saved values (integer percentages,
/// truncated). The price rises by 10 coins a level, and the step itself grows every five levels.
/// <code>GameManager.Instance.upgradePlayerData.UpgradeData();</code>
/// </summary>
public sealed class UpgradePlayerData : Behaviour
{
    public const int AttackGainPercent = 11;
    public const int HealthGainPercent = 10;
    public const int BasePrice = 100;
    public const int PriceStep = 10;
    /// <summary>The price step is multiplied by one more every this many levels.</summary>
    public const int LevelsPerMultiplier = 5;

    /// <summary>The attack gained by the next upgrade.</summary>
    public int AtkData() => Data() is { } data ? AttackGain(data.AtkPlayer) : 0;

    /// <summary>The health gained by the next upgrade.</summary>
    public int HpData() => Data() is { } data ? HealthGain(data.HpPlayer) : 0;

    /// <summary>The coin price of the next upgrade.</summary>
    public int CoinUpGrade() => Data() is { } data ? PriceAt(data.LevelUpgrade) : PriceAt(1);

    /// <summary>Raises attack and health by the gains of the values before it, and the upgrade level by one; each saves.</summary>
    public void UpgradeData()
    {
        if (Data() is not { } data) return;
        int attackGain = AttackGain(data.AtkPlayer), healthGain = HealthGain(data.HpPlayer);
        data.AtkPlayer += attackGain;
        data.HpPlayer += healthGain;
        data.LevelUpgrade += 1;
    }

    public static int AttackGain(int attack) => attack * AttackGainPercent / 100;

    public static int HealthGain(int health) => health * HealthGainPercent / 100;

    /// <summary>((L − 1) / 5 + 1) × (10 L − 10) + 100 for upgrade level L.</summary>
    public static int PriceAt(int levelUpgrade) =>
        ((levelUpgrade - 1) / LevelsPerMultiplier + 1) * (PriceStep * levelUpgrade - PriceStep) + BasePrice;

    private static Gamedata? Data()
    {
        Gamedata? data = Gamedata.I;
        if (data is not null && data.IsAlive && data.Data is not null) return data;
        Log.Error("UpgradePlayerData: no loaded game data; the upgrade is left alone.");
        return null;
    }
}
