/*
 * Opens the pause popup from the HUD of a running level and follows its ways out: resume, home,
 * restart and skipping for a video, plus its switches and the popups it opens above itself.
 * PlayLevel sets progress and lives before loading the level, OpenPause taps the HUD button, and
 * the tests then tap widgets and tick. The time scale is the thread through them: 0 while the
 * popup is up, 1 once the player has moved on. Scene, save and analytics events show which way was
 * taken.
 */
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>The pause popup over a level, opened from the HUD, on the real runtime.</summary>
public class PausePopupTests : PopupFixture
{
    /// <summary>
    /// Both rows play level 2, so it is the saved progress and not the level being played that
    /// decides: 3 hides the home button, 4 shows it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_home_button_shows_only_past_level_3_and_the_ways_on_stay_centred(int currentLevel, bool home)
    {
        PlayLevel(2, currentLevel);
        PausePopup popup = OpenPause();

        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.Equal(home, popup.homeButton.Entity.ActiveInHierarchy);
        // The row starts with home when it shows and with restart when it does not. On the 1920
        // wide window its middle must lie within 2 pixels of 960, so hiding home has to move the
        // others.
        Rectangle first = UiFactory.Rect(home ? popup.homeButton : popup.resetButton).ScreenBounds;
        Rectangle last = UiFactory.Rect(popup.skipLevelButton).ScreenBounds;
        Assert.Equal(Runtime.Screen.Width / 2f, (first.Left + last.Right) / 2f, 2f);
        Assert.Contains(Analytics.Events, e => e.Name == "screen_go" && (string)e.Parameters["screen_name"] == "pause");
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back key")]
    [InlineData("home")]
    [InlineData("restart")]
    public void Every_way_on_unfreezes_the_game_and_spends_no_life(string way)
    {
        PlayLevel(2, currentLevel: 4, lives: 2);
        // Kept to tell resuming from restarting: a restart loads a scene of the same name, and
        // only the reference shows that it is a new one.
        Scene level = Runtime.Scenes.Active;
        PausePopup popup = OpenPause();

        switch (way)
        {
            case "close": Assert.True(BootClicks.Click(nameof(PausePopup.closeButton))); break;
            case "back key": PressBack(); break;
            case "home": Tap(popup.homeButton); break;
            case "restart": Tap(popup.resetButton); break;
        }
        Tick();
        // Checked twice: right after the tap, before a scene switch can have finished, and again
        // after it, so the game is neither left frozen during the switch nor frozen by it.
        Assert.Equal(1f, Runtime.Time.TimeScale);
        TickSeconds(SwitchSeconds);

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(2, Save.Life);
        switch (way)
        {
            case "close" or "back key":
                Assert.Same(level, Runtime.Scenes.Active);
                Assert.Null(Shown<PausePopup>(GlobalInfo.PausePopup));
                // The back key that resumed did not pause again.
                Assert.False(CanvasManager.I.IsPopupShown());
                break;
            case "home":
                Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
                Assert.Equal(["level_go_home"], Analytics.EndReasons());
                break;
            case "restart":
                Assert.Equal("Level 2", SceneName);
                Assert.NotSame(level, Runtime.Scenes.Active);
                Assert.Equal(2, GameManager.levelSelected);
                Assert.Equal(PausePopup.RestartPlayType, TrackingManager.Instance.play_type);
                Assert.Equal(["level_restart"], Analytics.EndReasons());
                break;
        }
    }

    /// <summary>
    /// When the level played equals the progress, skipping raises it: 7 of 7 unlocks and starts
    /// level 8. When it is older, progress stays: 2 of 7 starts level 7.
    /// </summary>
    [Theory]
    [InlineData(7, 7, "Level 8", 8)] // the newest level skipped: the next one is unlocked and starts
    [InlineData(2, 7, "Level 7", 7)] // an old level skipped: the newest starts, nothing is unlocked
    public void Skipping_for_a_video_starts_the_newest_unlocked_level(int level, int currentLevel, string expectedScene, int expectedCurrent)
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        // Three stars stored for every level won before the newest, as a real save has them.
        for (int won = 0; won < currentLevel - 1; won++) Save.SetStarLevelCollect(won, 3);
        // Stars are stored by level number less one. With progress 7 the loop fills 0 to 5, which
        // are levels 1 to 6, and leaves the newest level, at 6, without a record.
        PlayLevel(level, currentLevel);
        // Only the levels built from maps have a run yet; the stand-in scenes have no stars to take.
        LevelManager? run = Runtime.FindObjectOfType<LevelManager>();
        // Differs from the 3 stored above whichever way it falls, so the last star check can tell
        // a kept record from an overwritten one.
        int starsTaken = run is null ? 0 : 1;
        if (run is not null) run.starCollect = starsTaken;
        PausePopup popup = OpenPause();

        Tap(popup.skipLevelButton);
        TickSeconds(SwitchSeconds);

        Assert.Equal(AdsPlacementType.skip_level_in_pause_popup, video.LastPlacement);
        Assert.Equal(expectedScene, SceneName);
        Assert.Equal(expectedCurrent, Save.CurrentLevel);
        Assert.Equal(expectedCurrent, GameManager.levelSelected);
        // A skipped level that was won before keeps its record; the newest one takes the run's stars.
        Assert.Equal(level < currentLevel ? 3 : starsTaken, Save.GetStarLevelCollect(level - 1));
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(["level_skip"], Analytics.EndReasons());
        Assert.Contains(Analytics.Events, e => e.Name == "skip_level");
    }

    [Theory]
    [InlineData(false)] // no video loaded
    [InlineData(true)]  // a video shut before its reward
    public void Skipping_without_the_reward_changes_nothing_and_the_popup_stays_usable(bool videoShownAndShut)
    {
        if (videoShownAndShut) UseVideos(rewards: false);
        PlayLevel(2, currentLevel: 2);
        Scene level = Runtime.Scenes.Active;
        PausePopup popup = OpenPause();

        Tap(popup.skipLevelButton);
        // Waits as long as a full scene switch takes, so a switch started by mistake would show in
        // the checks below.
        TickSeconds(SwitchSeconds);

        Assert.Same(level, Runtime.Scenes.Active);
        Assert.Same(popup, Shown<PausePopup>(GlobalInfo.PausePopup));
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.Equal(2, Save.CurrentLevel);
        Assert.Empty(Analytics.EndReasons());

        // Closing must still work after the failed skip, and must unfreeze the game.
        Tap(popup.closeButton);
        Tick();
        Assert.Null(Shown<PausePopup>(GlobalInfo.PausePopup));
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    /// <summary>Stands in for the rating and language popups: it only shows it was opened.</summary>
    private sealed class StandInPopup : BaseUIMenu
    {
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_and_language_open_their_popup_above_the_pause_popup_with_the_game_still_frozen(bool rate)
    {
        string path = rate ? GlobalInfo.RatePopup : GlobalInfo.LanguagePopup;
        ScreenRegistry.Register<StandInPopup>(Runtime, path, eUILayer.Popup, static (_, _) => { });
        PlayLevel(2, currentLevel: 2);
        PausePopup popup = OpenPause();

        Tap(rate ? popup.rateButton : popup.languageButton);
        TickSeconds(OpenSeconds);

        StandInPopup opened = Assert.IsType<StandInPopup>(Shown<StandInPopup>(path));
        Assert.Same(popup, Shown<PausePopup>(GlobalInfo.PausePopup));
        // The two are the pause popup and the one opened over it; the first stays in the stack
        // rather than being replaced.
        Assert.Equal(2, CanvasManager.I.GetUIStackCount(eUILayer.Popup));
        Assert.Equal(0f, Runtime.Time.TimeScale);
        string button = rate ? "rate_button" : "laguage_button";
        Assert.Contains(Analytics.Events, e => e.Name == "game_screen" && (string)e.Parameters["button"] == button);

        // The upper popup goes first, so that the tap on the close button reaches the pause popup
        // beneath.
        opened.Pop();
        Tick();
        Tap(popup.closeButton);
        Tick();
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_switches_show_and_save_the_settings()
    {
        // Set before the popup opens, because the switches take their first state from the save.
        // Sound differs from the other two, so a switch wired to the wrong setting is more likely
        // to show.
        Save.Music = false;
        Save.Sound = true;
        Save.Vibrate = false;
        PlayLevel(2, currentLevel: 2);
        PausePopup popup = OpenPause();
        Assert.Equal((false, true, false), (popup.musicToggle.IsOn, popup.soundToggle.IsOn, popup.vibrationToggle.IsOn));

        Tap(popup.musicToggle);
        Tap(popup.soundToggle);
        Tap(popup.vibrationToggle);

        Assert.Equal((true, false, true), (Save.Music, Save.Sound, Save.Vibrate));
        Assert.False(AudioManager.Instance.bgMusicAudio.Mute);
        // This second tap turns music off again, which is why the values read back after the
        // restart are false, false, true and not the true, false, true checked above. Mute is the
        // opposite of the music setting.
        Tap(popup.musicToggle);
        Assert.True(AudioManager.Instance.bgMusicAudio.Mute);
        Assert.Contains(Analytics.Events, e => e.Name == "game_screen" && (string)e.Parameters["button"] == "music_off_button");

        // The settings are on disk: a new start of the game reads them back.
        Restart();
        LoadingServices.Start(Runtime);
        Assert.Equal((false, false, true), (Gamedata.I!.Music, Gamedata.I.Sound, Gamedata.I.Vibrate));
    }
}
