namespace EmberIsles.Game;

/// <summary>What every button handler does first: the click sound and the selection haptic.</summary>
public static class ClickFeedback
{
    public static void Play()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON);
        VibrationManager.VibrateSelection();
    }
}
