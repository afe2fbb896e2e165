using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Start-up of the game's state and platform services: registers and loads the save, applies the first-start
/// defaults (skin 0 unlocked and worn, language from the system), starts the platform services and the music.
/// The desktop host already paces frames at 60 per second, and the log stays on so warnings reach the trace.
/// </summary>
public sealed class SDK : SingletonBehaviour<SDK>
{
    /// <summary>The skin every player starts with.</summary>
    public const int FirstSkin = 0;

    protected override void Start()
    {
        Log.Info("Loading started.");
        Gamedata? data = Gamedata.I;
        if (data is null)
        {
            Log.Error("SDK: the loading scene has no game data; nothing is loaded.");
            return;
        }
        data.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        if (!data.GetSkinUnlock(FirstSkin))
        {
            data.SetSkinUnlock(FirstSkin);
            // The language is stored in memory only, so it goes first: selecting the skin then saves both.
            GameManager.Instance.SetLanguage();
            data.SkinSellect = FirstSkin;
        }
        InitPlatformServices();
        AudioManager.Instance.PlayMusic();
    }

    /// <summary>Starts the ad services; remote configuration has nothing to fetch on this build yet.</summary>
    public void InitPlatformServices()
    {
        Log.Info("Platform services ready.");
        TrackingManager.Instance.SetInit();
        AdsManager.Instance.InitAds();
        Log.Info("Remote configuration: none on this build; the game keeps its own values.");
    }
}
