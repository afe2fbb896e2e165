namespace EmberIsles.Game;

/// <summary>
/// What the hero's controllers ask of services that live outside the hero: sounds by clip name and the medium
/// haptic. Each goes through a hook the owning service sets when it starts; with no hook the call does nothing,
/// so the hero also runs alone (tests, sandboxes).
/// </summary>
public static class HeroServices
{
    /// <summary>Plays a sound of the clip table by name.</summary>
    public static Action<string>? soundPlayer;
    /// <summary>Stops the sound of the clip table with that name.</summary>
    public static Action<string>? soundStopper;
    /// <summary>Plays the medium-impact haptic.</summary>
    public static Action? mediumVibration;

    static HeroServices() => GameStatics.Register(static () =>
    {
        soundPlayer = null;
        soundStopper = null;
        mediumVibration = null;
    });

    public static void PlaySound(string name) => soundPlayer?.Invoke(name);

    public static void StopSound(string name) => soundStopper?.Invoke(name);

    public static void VibrateMedium() => mediumVibration?.Invoke();
}
