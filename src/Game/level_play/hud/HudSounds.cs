namespace EmberIsles.Game;

/// <summary>The HUD's sounds: the rising coin chime that plays as each star lands, restarted at its lowest pitch by every new star.</summary>
public static class HudSounds
{
    /// <summary>Starts a new burst of landing chimes from the lowest pitch.</summary>
    public static void ResetCoinPitch()
    {
        // The audio service keeps the burst's pitch; until it is in the game every chime is the same.
    }

    /// <summary>One landing chime, a step higher than the last of the burst.</summary>
    public static void PlayCoinRising() => EffectServices.PlaySound?.Invoke(Constants.AUDIO.CoinCollectUI);
}
