using EmberIsles.Engine;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// Where a host hands over to the game: <c>Boot.Start(runtime)</c> attaches the runtime, registers every scene
/// and screen, and loads the loading scene, from which the game runs itself.
/// </summary>
public static class Boot
{
    public static void Start(Runtime runtime)
    {
        GameRuntime.Attach(runtime);
        // Read from the cache when it is there; otherwise the tunes take a while to make, so start them now and the
        // loading scene seldom waits for them.
        _ = SoundBank.Shared.UseCache(runtime.DataDirectory.PathOf(SoundBank.CacheFolderName));
        Register(runtime);
        runtime.Scenes.Load(LoadingScene.Name);
    }

    /// <summary>Scenes (the loading scene first, so it has build index 0), every kind's templates, and screen builders.</summary>
    public static void Register(Runtime runtime)
    {
        CommingSoonPopup.RegisterStandIns(runtime);
        LoadingScene.Register(runtime);
        HomeScene.Register(runtime);
        runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
        Kinds.RegisterTemplates(runtime);
        MetaScreens.Register(runtime);
        GamePlayPanel.Register(runtime);
        NPCPopup.Register(runtime);
        PausePopup.Register(runtime);
        RevivePopup.Register(runtime);
        WinPopup.Register(runtime);
        SkinPopup.Register(runtime);
        GetSkinPopup.Register(runtime);
        DailyRewardPopup.Register(runtime);
        SpinPopup.Register(runtime);
        CardGiftPopup.Register(runtime);
        ChestPopup.Register(runtime);
    }
}
