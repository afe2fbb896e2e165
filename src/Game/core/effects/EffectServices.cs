using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The services the shared effects and scene utilities call into, each wired by the service that owns it
/// when it starts (the object pool, the gameplay camera). An unwired camera call does nothing; an unwired
/// return to the pool simply hides the object, which is what the pool does with it too. Emptied with the
/// other game statics. Sounds and haptics go straight to <see cref="AudioManager"/> and <see cref="VibrationManager"/>.
/// </summary>
public static class EffectServices
{
    static EffectServices() => GameStatics.Register(Reset);

    /// <summary>Returns a short-lived object to the object pool.</summary>
    public static Action<Entity>? Recycle;

    /// <summary>Frames the gameplay camera for the current screen and starts it following the hero.</summary>
    public static Action<Runtime>? FrameCamera;

    /// <summary>Returns <paramref name="entity"/> to the pool, or hides it while no pool is wired.</summary>
    public static void ReturnToPool(Entity entity)
    {
        if (Recycle is { } recycle) recycle(entity);
        else entity.SetActive(false);
    }

    /// <summary>What every button handler does first: the click sound and the selection haptic.</summary>
    public static void ButtonFeedback()
    {
        AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON);
        VibrationManager.VibrateSelection();
    }

    public static void Reset()
    {
        Recycle = null;
        FrameCamera = null;
    }
}
