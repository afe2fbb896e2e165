using System.Globalization;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Start-up of the game's state and platform services: registers and loads the save, applies the first-start
/// defaults (skin 0 unlocked and worn, language from the system), starts the platform services (analytics, the
/// attribution object, ads, remote configuration) and the music. It also owns the application's hooks: coming
/// back to the foreground, and quitting. The desktop host already paces frames at 60 per second, and the log
/// stays on so warnings reach the trace.
/// </summary>
public sealed class SDK : SingletonBehaviour<SDK>
{
    /// <summary>The skin every player starts with.</summary>
    public const int FirstSkin = 0;
    public const string QuitSuccess = "exit";
    public const string QuitReason = "null";
    public const string QuitSkin = "0";
    public const int LoadingSceneIndex = 0;

    /// <summary>The attribution service's object: inactive until the platform services are ready.</summary>
    public Entity? attribution;

    protected override void Start()
    {
        Log.Info("Loading started.");
        TrackingManager.Instance.StartLoadTime();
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

    /// <summary>Checks the platform services; the rest of the start goes on on the main thread, next frame.</summary>
    public void InitPlatformServices()
    {
        string status = PlatformServices.DependencyStatus;
        MainThreadDispatcher.I.Enqueue(() => OnDependenciesChecked(status));
    }

    private void OnDependenciesChecked(string status)
    {
        if (status != PlatformServices.Available)
        {
            Log.Error($"Could not resolve all platform dependencies: {status}");
            return;
        }
        TrackingManager.Instance.SetInit();
        Log.Info("Platform services ready.");
        attribution?.SetActive(true);
        AdsManager.Instance.InitAds();
        SetDataDefault();
        FetchDataAsync();
    }

    /// <summary>Runs the whole remote flow; nothing calls it (start-up runs the two steps itself).</summary>
    public void SetData()
    {
        SetDataDefault();
        FetchDataAsync();
    }

    /// <summary>The current <see cref="GameConfig"/> values become the remote service's defaults.</summary>
    public void SetDataDefault() => PlatformServices.RemoteConfig.SetDefaults(GameConfig.Instance.RemoteDefaults());

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        MainThreadDispatcher dispatcher = MainThreadDispatcher.I;
        PlatformServices.RemoteConfig.Fetch(TimeSpan.Zero, task => dispatcher.Enqueue(() => FetchComplete(task)));
    }

    public void FetchComplete(RemoteFetchTask task)
    {
        if (!task.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }
        IRemoteConfigService remote = PlatformServices.RemoteConfig;
        if (remote.LastFetchStatus != RemoteFetchStatus.Success)
        {
            // The desktop has no configuration server unless a file stands in for one: a failed fetch is expected
            // and changes nothing, so it is a warning rather than an error.
            Log.Warning($"{nameof(FetchComplete)} was unsuccessful\n{nameof(remote.LastFetchStatus)}: {remote.LastFetchStatus}");
            return;
        }
        MainThreadDispatcher dispatcher = MainThreadDispatcher.I;
        remote.Activate(() => dispatcher.Enqueue(() =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", remote.LastFetchTime));
            SetDataRemoteConfrig();
        }));
    }

    /// <summary>
    /// Writes the remote values back into <see cref="GameConfig"/>, in a fixed order. An integer that does not
    /// read as a decimal number stops there: it and the keys after it keep their values.
    /// </summary>
    public void SetDataRemoteConfrig()
    {
        GameConfig config = GameConfig.Instance;
        IRemoteConfigService remote = PlatformServices.RemoteConfig;
        if (!TryReadInt(remote, GameConfig.LevelStartShowInterKey, out int levelShowInter)) return;
        config.levelShowInter = levelShowInter;
        if (!TryReadInt(remote, GameConfig.InterCappingTimeKey, out int interCapping)) return;
        config.inter_capping = interCapping;
        if (!TryReadInt(remote, GameConfig.FistGetSkinKey, out int fistGetSkin)) return;
        config.fist_get_skin = fistGetSkin;
        config.showInterStartLevel = remote.GetBool(GameConfig.ShowInterStartLevelKey);
        if (!TryReadInt(remote, GameConfig.LevelShowGetSkinKey, out int levelShowGetSkin)) return;
        config.level_show_get_skin = levelShowGetSkin;
    }

    private static bool TryReadInt(IRemoteConfigService remote, string key, out int value)
    {
        string text = remote.GetString(key);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        Log.Warning($"Remote value of '{key}' is not a whole number ('{text}'); it and the keys after it keep their values.");
        return false;
    }

    /// <summary>The store's review flow, launched only when its request succeeds (a desktop build has none).</summary>
    public void ShowRate() => StoreReview.ShowRate();

    // ---- application hooks ------------------------------------------------------------------------------------

    /// <summary>Back in the foreground: the app-open break (which shows nothing). Going away does nothing.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        AdsManager.Instance.mediationAds.OnApplicationPause(isPaused);
        if (!isPaused) AdsManager.Instance.ShowAOA(static () => { }, AdsPlacementType.swich_app);
    }

    /// <summary>
    /// Quitting ends a level run still being played as an exit (a loss for the streaks), and during the loading
    /// scene ends the loading. Elsewhere there is no run to end: the last one was already reported when it ended,
    /// and reporting it again would count a won level as lost.
    /// </summary>
    public void OnApplicationQuit()
    {
        TrackingManager tracking = TrackingManager.Instance;
        if (Runtime.FindObjectOfType<LevelManager>() is { } run && !GameManager.isWin)
            tracking.LogEndLevel(false, run.play_checkpoint, 0, QuitSkin, QuitSuccess, QuitReason);
        if (Runtime.Scenes.Active.BuildIndex == LoadingSceneIndex) tracking.LogAppLoading(0);
    }

    /// <summary>The window gained (true) or lost focus; for the host.</summary>
    public static void ApplicationFocusChanged(bool focused)
    {
        if (Cached is { } sdk) sdk.OnApplicationPause(!focused);
    }

    /// <summary>The window is closing; for the host.</summary>
    public static void ApplicationQuitting()
    {
        if (Cached is { } sdk) sdk.OnApplicationQuit();
    }
}
