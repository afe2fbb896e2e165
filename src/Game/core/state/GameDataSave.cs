namespace EmberIsles.Game;

/// <summary>
/// All persistent progress and settings. The field order is the order of the save's JSON text, so new fields go
/// at the end. The initial values are those of a fresh game.
/// </summary>
[Serializable]
public sealed class GameDataSave
{
    /// <summary>The fresh spin date: the minimum date written in <see cref="Gamedata.SpinDateFormat"/>.</summary>
    public const string MinimumSpinDateText = "1/1/0001 12:00:00 AM";

    public const int FirstLevel = 1;
    public const int LastLevel = Campaign.LevelCount;
    public const int MostStarsPerLevel = 3;
    public const int LastDayOfMonth = 31;
    public const int FreshLife = 3;
    public const int FreshAttack = 20;
    public const int FreshHealth = 200;

    public bool fistShowChooseLaguage = false;
    public bool firstOpen = true;
    public bool doubleJump = false;
    public bool rated = false;
    public bool showStorySellectLevel = true;
    public int coin = 0;
    public int life = FreshLife;
    public int currentLevel = FirstLevel;
    public bool vibrate = true;
    public bool sound = true;
    public bool music = true;
    public int dateTimeDaily = 0;
    public int dayDaily = 0;
    public string dateTimeSpin = MinimumSpinDateText;
    public int cardCount = 0;
    public int levelUpgrade = 1;
    public int atkPlayer = FreshAttack;
    public int hpPlayer = FreshHealth;
    public int win_streak = 0;
    public int lose_streak = 0;
    public int skinSellect = 0;
    public int trySkin = -1;
    public List<SkinUnlock> listSkinUnlock = new();
    public List<StarLevelCollect> starLevelCollect = new();
    public List<PlayLevelIndex> playLevelIndices = new();
    public List<FeautureIndex> feautureIndex = new();
    public LocallizeType locallizeType = LocallizeType.English;

    /// <summary>Puts back what a stored text set to null, so readers never meet a missing list or text.</summary>
    internal void RepairNulls()
    {
        dateTimeSpin ??= MinimumSpinDateText;
        listSkinUnlock ??= new();
        starLevelCollect ??= new();
        playLevelIndices ??= new();
        feautureIndex ??= new();
        listSkinUnlock.RemoveAll(static entry => entry is null);
        starLevelCollect.RemoveAll(static entry => entry is null);
        playLevelIndices.RemoveAll(static entry => entry is null);
        feautureIndex.RemoveAll(static entry => entry is null);
        foreach (FeautureIndex entry in feautureIndex) entry.key ??= "";
    }

    /// <summary>
    /// Brings stored values that no play could have made back into range: the level to 1–60, balances, counts
    /// and streaks to zero or more, stars to 0–3, the upgrade level, attack and health to at least 1, the daily
    /// claim day to 0–31 and the language to one the game has. Returns what was changed, as "field stored → used".
    /// </summary>
    internal List<string> BringIntoRange()
    {
        var changed = new List<string>();
        currentLevel = Within(changed, nameof(currentLevel), currentLevel, FirstLevel, LastLevel);
        coin = Within(changed, nameof(coin), coin, 0, int.MaxValue);
        life = Within(changed, nameof(life), life, 0, int.MaxValue);
        cardCount = Within(changed, nameof(cardCount), cardCount, 0, int.MaxValue);
        dateTimeDaily = Within(changed, nameof(dateTimeDaily), dateTimeDaily, 0, LastDayOfMonth);
        dayDaily = Within(changed, nameof(dayDaily), dayDaily, 0, int.MaxValue);
        levelUpgrade = Within(changed, nameof(levelUpgrade), levelUpgrade, 1, int.MaxValue);
        atkPlayer = Within(changed, nameof(atkPlayer), atkPlayer, 1, int.MaxValue);
        hpPlayer = Within(changed, nameof(hpPlayer), hpPlayer, 1, int.MaxValue);
        win_streak = Within(changed, nameof(win_streak), win_streak, 0, int.MaxValue);
        lose_streak = Within(changed, nameof(lose_streak), lose_streak, 0, int.MaxValue);
        for (int i = 0; i < starLevelCollect.Count; i++)
            starLevelCollect[i].Star = Within(changed, $"{nameof(starLevelCollect)}[{i}]", starLevelCollect[i].Star, 0, MostStarsPerLevel);
        for (int i = 0; i < playLevelIndices.Count; i++)
            playLevelIndices[i].play_index = Within(changed, $"{nameof(playLevelIndices)}[{i}]", playLevelIndices[i].play_index, 0, int.MaxValue);
        for (int i = 0; i < feautureIndex.Count; i++)
            feautureIndex[i].index = Within(changed, $"{nameof(feautureIndex)}[{i}]", feautureIndex[i].index, 0, int.MaxValue);
        if (!Enum.IsDefined(locallizeType))
        {
            changed.Add($"{nameof(locallizeType)} {(int)locallizeType} → {(int)LocallizeType.English}");
            locallizeType = LocallizeType.English;
        }
        return changed;
    }

    private static int Within(List<string> changed, string field, int value, int lowest, int highest)
    {
        int kept = Math.Clamp(value, lowest, highest);
        if (kept != value) changed.Add($"{field} {value} → {kept}");
        return kept;
    }
}
