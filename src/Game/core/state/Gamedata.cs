using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Owner of the persistent record. Every change goes through an accessor here; nearly every setter writes the
/// whole record to disk at once (see each member), and balances also go to analytics as user properties.
/// Created in the loading scene and kept across scenes; usable only after the save has been loaded.
/// </summary>
public sealed class Gamedata : ManualSingletonMono<Gamedata>, ICheckedSaveData
{
    public const string SaveName = "GameDataSave";
    /// <summary>The one format of the spin date text, independent of the machine's culture.</summary>
    public const string SpinDateFormat = "M/d/yyyy h:mm:ss tt";
    public const int MaximumLevel = Campaign.LevelCount;

    private static readonly CultureInfo spinDateCulture = CultureInfo.InvariantCulture;

    /// <summary>The current record; empty until <see cref="SetData"/> runs at load.</summary>
    public GameDataSave Data = null!;

    public bool DataChanged { get; set; }

    // ---- balances and progress (saving, with user properties) ---------------------------------------------------

    public int Coin
    {
        get => Data.coin;
        set { Data.coin = Saturated(Data.coin, value); Save(); Property("balance_gold", Data.coin); }
    }

    public int Life
    {
        get => Data.life;
        set { Data.life = Saturated(Data.life, value); Save(); Property("balance_heart", Data.life); }
    }

    /// <summary>Highest unlocked level. Once the stored level has reached the last one it stays there.</summary>
    public int CurrentLevel
    {
        get => Data.currentLevel;
        set
        {
            Data.currentLevel = Data.currentLevel < MaximumLevel ? value : MaximumLevel;
            Save();
            Property("current_level", Data.currentLevel);
        }
    }

    public int LevelUpgrade
    {
        get => Data.levelUpgrade;
        set
        {
            Data.levelUpgrade = Saturated(Data.levelUpgrade, value);
            Save();
            Property("attack_power", Data.levelUpgrade);
            Property("health_point", Data.levelUpgrade);
        }
    }

    /// <summary>Winning ends a losing streak.</summary>
    public int WinStreak
    {
        get => Data.win_streak;
        set
        {
            Data.win_streak = Saturated(Data.win_streak, value);
            Data.lose_streak = 0;
            Save();
            StreakProperties();
        }
    }

    /// <summary>Losing ends a winning streak.</summary>
    public int LoseStreak
    {
        get => Data.lose_streak;
        set
        {
            Data.lose_streak = Saturated(Data.lose_streak, value);
            Data.win_streak = 0;
            Save();
            StreakProperties();
        }
    }

    // ---- plain saving fields ------------------------------------------------------------------------------------

    public int AtkPlayer { get => Data.atkPlayer; set { Data.atkPlayer = Saturated(Data.atkPlayer, value); Save(); } }
    public int HpPlayer { get => Data.hpPlayer; set { Data.hpPlayer = Saturated(Data.hpPlayer, value); Save(); } }
    public bool Sound { get => Data.sound; set { Data.sound = value; Save(); } }
    public bool Music { get => Data.music; set { Data.music = value; Save(); } }
    public bool Vibrate { get => Data.vibrate; set { Data.vibrate = value; Save(); } }
    public bool Rated { get => Data.rated; set { Data.rated = value; Save(); } }
    public bool FirstOpen { get => Data.firstOpen; set { Data.firstOpen = value; Save(); } }
    public bool DoubleJump { get => Data.doubleJump; set { Data.doubleJump = value; Save(); } }
    public bool FistShowChooseLaguage { get => Data.fistShowChooseLaguage; set { Data.fistShowChooseLaguage = value; Save(); } }
    public bool ShowStorySellectLevel { get => Data.showStorySellectLevel; set { Data.showStorySellectLevel = value; Save(); } }
    /// <summary>Day of the month (1–31) of the last daily-reward claim.</summary>
    public int DateTimeDaily { get => Data.dateTimeDaily; set { Data.dateTimeDaily = value; Save(); } }
    /// <summary>Daily rewards claimed so far: the index of the next reward day.</summary>
    public int DayDaily { get => Data.dayDaily; set { Data.dayDaily = Saturated(Data.dayDaily, value); Save(); } }
    public int CardCount { get => Data.cardCount; set { Data.cardCount = Saturated(Data.cardCount, value); Save(); } }
    public int SkinSellect { get => Data.skinSellect; set { Data.skinSellect = value; Save(); } }
    /// <summary>Skin lent for one level; -1 = none.</summary>
    public int TrySkin { get => Data.trySkin; set { Data.trySkin = value; Save(); } }
    /// <summary>The skin the hero wears: the lent one while there is one (an id above 0), else the chosen one.</summary>
    public int WornSkin => TrySkin > 0 ? TrySkin : SkinSellect;

    /// <summary>
    /// When the next free spin is available. Stored as text in <see cref="SpinDateFormat"/>; text that does not
    /// read back logs an error and counts as the minimum date.
    /// </summary>
    public DateTime DateTimeSpin
    {
        get
        {
            string text = Data.dateTimeSpin ?? "";
            if (DateTime.TryParseExact(text, SpinDateFormat, spinDateCulture, DateTimeStyles.AllowWhiteSpaces, out DateTime spinDate))
                return spinDate;
            Log.Error("Unable to parse DateTime using TryParse.");
            return DateTime.MinValue;
        }
        set
        {
            Data.dateTimeSpin = FormatSpinDate(value);
            Save();
        }
    }

    /// <summary>
    /// A balance or count of <paramref name="old"/> set to <paramref name="value"/>: when <c>old + amount</c> wrapped
    /// past the largest number (which no whole-number spend can give), it stays at the largest number instead of
    /// turning negative.
    /// </summary>
    internal static int Saturated(int old, int value) => (long)value - old < int.MinValue ? int.MaxValue : value;

    public static string FormatSpinDate(DateTime value) => value.ToString(SpinDateFormat, spinDateCulture);

    /// <summary>The interface language. Changes memory only: it reaches the disk with the next saving accessor.</summary>
    public LocallizeType LocallizeType
    {
        get => Data.locallizeType;
        set => Data.locallizeType = value;
    }

    // ---- lists (memory only; the next saving accessor writes them) ----------------------------------------------

    public bool GetSkinUnlock(int id)
    {
        List<SkinUnlock> list = Data.listSkinUnlock;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ID == id) return true;
        return false;
    }

    /// <summary>Appends without a duplicate check.</summary>
    public void SetSkinUnlock(int id) => Data.listSkinUnlock.Add(new SkinUnlock { ID = id });

    /// <summary>Stars of the level at <paramref name="position"/> (level number − 1); 0 when none stored.</summary>
    public int GetStarLevelCollect(int position)
    {
        List<StarLevelCollect> list = Data.starLevelCollect;
        return position >= 0 && position < list.Count ? list[position].Star : 0;
    }

    /// <summary>Overwrites the entry at <paramref name="position"/> (a lower count too); a position past the end
    /// appends one entry at the end, whatever the position.</summary>
    public void SetStarLevelCollect(int position, int star)
    {
        List<StarLevelCollect> list = Data.starLevelCollect;
        if (position >= 0 && position < list.Count) list[position].Star = star;
        else list.Add(new StarLevelCollect { Star = star });
    }

    /// <summary>
    /// A level's stars after a run (won or skipped): the best of the stored count and the run's, so a replay for
    /// fewer stars never lowers the record. Stored as <see cref="SetStarLevelCollect"/> stores; no save.
    /// </summary>
    public void KeepBestStars(int position, int star) => SetStarLevelCollect(position, Math.Max(star, GetStarLevelCollect(position)));

    public int GetPlayLevelIndex(int level)
    {
        List<PlayLevelIndex> list = Data.playLevelIndices;
        for (int i = 0; i < list.Count; i++)
            if (list[i].level == level) return list[i].play_index;
        return 0;
    }

    /// <summary>Counts one more start of <paramref name="level"/>.</summary>
    public void SetPlayLevelIndex(int level)
    {
        List<PlayLevelIndex> list = Data.playLevelIndices;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].level != level) continue;
            list[i].play_index = Saturated(list[i].play_index, list[i].play_index + 1);
            return;
        }
        list.Add(new PlayLevelIndex { level = level, play_index = 1 });
    }

    public int GetFeautureIndex(string key)
    {
        List<FeautureIndex> list = Data.feautureIndex;
        for (int i = 0; i < list.Count; i++)
            if (list[i].key == key) return list[i].index;
        return 0;
    }

    /// <summary>Counts one more show of the feature named <paramref name="key"/>.</summary>
    public void SetFeautureIndex(string key)
    {
        List<FeautureIndex> list = Data.feautureIndex;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].key != key) continue;
            list[i].index = Saturated(list[i].index, list[i].index + 1);
            return;
        }
        list.Add(new FeautureIndex { key = key, index = 1 });
    }

    /// <summary>Writes the whole record now (and rotates the previous file into the backup).</summary>
    public void Save()
    {
        DataChanged = true;
        SaveGameManager.I.Save(true, true, true);
    }

    // ---- the save object ----------------------------------------------------------------------------------------

    public object GetData() => Data;

    /// <summary>
    /// Empty text gives a fresh record; fields missing from the text keep their fresh values, and values no play
    /// could have made are brought into range with one warning naming them.
    /// </summary>
    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            Data = new GameDataSave();
            return;
        }
        if (JsonRecords.TryDeserialize(data, out GameDataSave? loaded, out string error))
        {
            loaded.RepairNulls();
            List<string> changed = loaded.BringIntoRange();
            if (changed.Count > 0) Log.Warning($"Saved game data out of range, brought into range: {string.Join(", ", changed)}.");
            Data = loaded;
            return;
        }
        Log.Error($"Saved game data is damaged, starting from fresh defaults: {error}");
        Data = new GameDataSave();
    }

    /// <summary>A record text is readable when it parses as the record (values out of range are mended on load).</summary>
    public bool CanRead(string data, out string problem) => JsonRecords.TryDeserialize(data, out GameDataSave? _, out problem);

    public void OnAllDataLoaded() => Log.Info("All Data Loaded!!!");

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SaveName, this);

    private static void Property(string name, int value) =>
        PlatformServices.Analytics.SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));

    private void StreakProperties()
    {
        Property("win_streak", Data.win_streak);
        Property("lose_streak", Data.lose_streak);
    }
}
