using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Lives from the loading scene to the end of the process. Its statics hand a level run over between scenes
/// (which level to load, how the last run ended, the coins it gathered); its fields hold what a popup will
/// offer next.
/// </summary>
public sealed class GameManager : SingletonBehaviour<GameManager>
{
    /// <summary>The level to load, or being played.</summary>
    public static int levelSelected;
    /// <summary>The last level run ended in a win.</summary>
    public static bool isWin;
    /// <summary>Coins gathered in the current or last level run.</summary>
    public static int coinCollect;
    /// <summary>The last level run ended in a loss.</summary>
    public static bool isFalse;

    static GameManager() => GameStatics.Register(static () =>
    {
        levelSelected = 0;
        isWin = false;
        coinCollect = 0;
        isFalse = false;
    });

    /// <summary>The skin the get-skin popup will offer; set during a level when a skin is tried.</summary>
    public SkinDataSO? SkinGetData;
    /// <summary>The pending reward the collect-effect popup shows.</summary>
    public DataType collectPopupDataType;
    public int collectPopupValue;

    public void SetDataCollecPopup(DataType type, int value)
    {
        collectPopupDataType = type;
        collectPopupValue = value;
    }

    /// <summary>Takes the interface language from the system's. Memory only: the next saving accessor writes it.</summary>
    public void SetLanguage()
    {
        Gamedata? data = Gamedata.I;
        if (data is null)
        {
            Log.Error("GameManager: no game data to set the language on.");
            return;
        }
        data.LocallizeType = LanguageOf(PlatformServices.Device.SystemLanguage);
    }

    /// <summary>The interface language for a system language code ("pt", "pt-BR", "fr_CA" …); English for any other.</summary>
    public static LocallizeType LanguageOf(string? systemLanguage) => LocalizationText.LanguageOf(systemLanguage);

    /// <summary>The text table, read when the manager starts and shared with every screen.</summary>
    public LocalizationText? LocalizationText;

    protected override void Start()
    {
        LocalizationText = LocalizationText.Load(Runtime.Resources);
        TextLookup.Table = LocalizationText;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; "" when it has none.</summary>
    public string LocalizeString(string key) => TextLookup.LocalizeString(key);
}
