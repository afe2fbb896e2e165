namespace EmberIsles.Game;

/// <summary>
/// The music, sound and vibration switches and the ways to rating and language, as the settings and pause popups
/// both work them: a saved flag changes at once, the click follows, and each is reported with the screen it sits on.
/// </summary>
public static class SettingSwitches
{
    public static void Music(bool on, string location)
    {
        if (WordedScreen.SavedData("Music switch") is { } data) data.Music = on;
        AudioManager.Instance.SetMuteMusic();
        ClickFeedback.Play();
        TrackingManager.Instance.LogGameScene(location, on ? "music_on_button" : "music_off_button");
    }

    /// <summary>The click after the change, so switching sound on is heard and switching it off is not.</summary>
    public static void Sound(bool on, string location)
    {
        if (WordedScreen.SavedData("Sound switch") is { } data) data.Sound = on;
        ClickFeedback.Play();
        TrackingManager.Instance.LogGameScene(location, on ? "sound_on_button" : "sound_off_button");
    }

    /// <param name="clickFirst">The pause popup clicks before the change, so the haptic follows the setting it was pressed under.</param>
    public static void Vibration(bool on, string location, bool clickFirst)
    {
        if (clickFirst) ClickFeedback.Play();
        if (WordedScreen.SavedData("Vibration switch") is { } data) data.Vibrate = on;
        if (!clickFirst) ClickFeedback.Play();
        TrackingManager.Instance.LogGameScene(location, on ? "vibration_on_button" : "vibration_off_button");
    }

    /// <summary>The rating prompt, above the popup that asked for it.</summary>
    public static void OpenRate(string location)
    {
        ClickFeedback.Play();
        CanvasManager.I.Push(GlobalInfo.RatePopup);
        TrackingManager.Instance.LogGameScene(location, "rate_button");
    }

    /// <summary>The language choice, above the popup that asked for it.</summary>
    public static void OpenLanguage(string location)
    {
        ClickFeedback.Play();
        CanvasManager.I.Push(GlobalInfo.LanguagePopup);
        TrackingManager.Instance.LogGameScene(location, "laguage_button");
    }
}
