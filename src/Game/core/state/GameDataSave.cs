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
    public int currentLevel = 1;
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
}
