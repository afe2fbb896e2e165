using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Plays the haptic presets as gamepad rumble, only while the vibration switch is on (read at each call) and a
/// gamepad is connected; otherwise nothing happens. <c>VibrationManager.VibrateSelection()</c> after a button click.
/// </summary>
public static class VibrationManager
{
    // Strength (0 to 1) and length (seconds) of each preset. Sharp presets run only the light motor, so they tick
    // rather than thud; the others run both motors at the preset's strength.
    public const float SelectionStrength = 0.2f;
    public const float SelectionSeconds = 0.04f;
    public const float SuccessStrength = 0.45f;
    public const float SuccessSeconds = 0.18f;
    public const float WarningStrength = 0.55f;
    public const float WarningSeconds = 0.25f;
    public const float FailureStrength = 0.8f;
    public const float FailureSeconds = 0.35f;
    public const float LightImpactStrength = 0.3f;
    public const float LightImpactSeconds = 0.06f;
    public const float MediumImpactStrength = 0.55f;
    public const float MediumImpactSeconds = 0.1f;
    public const float HeavyImpactStrength = 1f;
    public const float HeavyImpactSeconds = 0.16f;
    public const float RigidImpactStrength = 0.7f;
    public const float RigidImpactSeconds = 0.05f;
    public const float SoftImpactStrength = 0.4f;
    public const float SoftImpactSeconds = 0.14f;

    private static readonly HapticRumble[] rumbles =
    [
        Sharp(SelectionStrength, SelectionSeconds),
        Full(SuccessStrength, SuccessSeconds),
        Full(WarningStrength, WarningSeconds),
        Full(FailureStrength, FailureSeconds),
        Sharp(LightImpactStrength, LightImpactSeconds),
        Full(MediumImpactStrength, MediumImpactSeconds),
        Full(HeavyImpactStrength, HeavyImpactSeconds),
        Sharp(RigidImpactStrength, RigidImpactSeconds),
        Full(SoftImpactStrength, SoftImpactSeconds),
    ];

    private static bool reportedNoData;

    static VibrationManager() => GameStatics.Register(static () => reportedNoData = false);

    /// <summary>The rumble a preset plays; a number outside the presets gives none.</summary>
    public static HapticRumble RumbleOf(HapticPreset preset) =>
        (uint)preset < (uint)rumbles.Length ? rumbles[(int)preset] : default;

    public static void Vibrate(HapticPreset preset)
    {
        if (!VibrateOn()) return;
        if ((uint)preset >= (uint)rumbles.Length)
        {
            Log.Warning($"VibrationManager: there is no haptic preset {(int)preset}.");
            return;
        }
        if (!GameRuntime.IsAttached) return;
        Runtime runtime = GameRuntime.Current;
        if (runtime.Rumble is not { } rumble || !runtime.Input.GamepadConnected) return;
        HapticRumble pattern = rumbles[(int)preset];
        rumble.Rumble(pattern.Low, pattern.High, pattern.Seconds);
    }

    public static void VibrateSelection() => Vibrate(HapticPreset.Selection);
    public static void VibrateSuccess() => Vibrate(HapticPreset.Success);
    public static void VibrateWarning() => Vibrate(HapticPreset.Warning);
    public static void VibrateFailure() => Vibrate(HapticPreset.Failure);
    public static void VibrateLight() => Vibrate(HapticPreset.LightImpact);
    public static void VibrateMedium() => Vibrate(HapticPreset.MediumImpact);
    public static void VibrateHeaving() => Vibrate(HapticPreset.HeavyImpact);
    public static void VibrateRigid() => Vibrate(HapticPreset.RigidImpact);
    public static void VibrateSoft() => Vibrate(HapticPreset.SoftImpact);

    /// <summary>The switch as saved; before any save is loaded the game's first-start setting (on) holds.</summary>
    private static bool VibrateOn()
    {
        if (Gamedata.I is { Data: not null } data) return data.Vibrate;
        if (!reportedNoData) Log.Warning("VibrationManager: no game data is loaded; vibration counts as on.");
        reportedNoData = true;
        return true;
    }

    private static HapticRumble Sharp(float strength, float seconds) => new(0f, strength, seconds);
    private static HapticRumble Full(float strength, float seconds) => new(strength, strength, seconds);
}
