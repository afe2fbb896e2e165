/*
 * Checks that each haptic call reaches the gamepad as its own rumble, and that nothing is felt
 * without the switch or the gamepad. The constructor puts a RecordingRumble in the runtime's place
 * for motors, so the tests read what was asked for from its Played list. A gamepad has to be
 * marked as connected before a call is expected to rumble.
 */
namespace EmberIsles.Game.Tests.Audio;

/// <summary>Haptic presets as gamepad rumble, under the vibration switch and only with a gamepad there.</summary>
public class VibrationTests : AudioTestBase
{
    private readonly RecordingRumble rumble = new();

    public VibrationTests() => Runtime.Rumble = rumble;

    /// <summary>
    /// Pairs each method name with the preset it must play. The test looks the method up by name,
    /// and nameof makes a rename break the build and not the test run.
    /// </summary>
    public static readonly TheoryData<string, HapticPreset> Calls = new()
    {
        { nameof(VibrationManager.VibrateSelection), HapticPreset.Selection },
        { nameof(VibrationManager.VibrateSuccess), HapticPreset.Success },
        { nameof(VibrationManager.VibrateWarning), HapticPreset.Warning },
        { nameof(VibrationManager.VibrateFailure), HapticPreset.Failure },
        { nameof(VibrationManager.VibrateLight), HapticPreset.LightImpact },
        { nameof(VibrationManager.VibrateMedium), HapticPreset.MediumImpact },
        { nameof(VibrationManager.VibrateHeaving), HapticPreset.HeavyImpact },
        { nameof(VibrationManager.VibrateRigid), HapticPreset.RigidImpact },
        { nameof(VibrationManager.VibrateSoft), HapticPreset.SoftImpact },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_rumbles_its_own_preset_on_a_connected_gamepad(string call, HapticPreset preset)
    {
        Runtime.Input.GamepadConnected = true;

        typeof(VibrationManager).GetMethod(call)!.Invoke(null, null);

        HapticRumble felt = Assert.Single(rumble.Played);
        Assert.Equal(VibrationManager.RumbleOf(preset), felt);
        // The bounds keep each preset short and strong enough to notice: at least one motor runs
        // at 0.1 or more, and neither goes above full strength.
        Assert.InRange(felt.Seconds, 0.01f, 0.5f);
        Assert.InRange(MathF.Max(felt.Low, felt.High), 0.1f, 1f);
    }

    [Fact]
    public void The_presets_feel_different_from_one_another()
    {
        HapticRumble[] all = Enum.GetValues<HapticPreset>().Select(VibrationManager.RumbleOf).ToArray();
        // Rumbles compare by value, so two presets with the same strengths and length would make
        // the distinct count fall short.
        Assert.Equal(all.Length, all.Distinct().Count());
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Rumble_needs_the_vibration_switch_on_and_a_gamepad(bool vibrate, bool gamepad, int expected)
    {
        Save.Vibrate = vibrate;
        Runtime.Input.GamepadConnected = gamepad;

        ClickFeedback.Play();
        VibrationManager.Vibrate(HapticPreset.HeavyImpact);

        // Two calls are made above, the button feedback and a direct preset, so an expected 1
        // stands for two rumbles.
        Assert.Equal(expected * 2, rumble.Played.Count);
    }

    [Fact]
    public void The_switch_is_read_at_each_call_and_an_unknown_preset_is_reported()
    {
        Runtime.Input.GamepadConnected = true;
        VibrationManager.VibrateMedium();
        Save.Vibrate = false;
        VibrationManager.VibrateMedium();
        Save.Vibrate = true;
        // A number outside the presets is logged and plays nothing, and the call after it still
        // works. Together with the silent call while the switch is off, that leaves two rumbles
        // out of four calls.
        VibrationManager.Vibrate((HapticPreset)9);
        VibrationManager.VibrateMedium();

        Assert.Equal(2, rumble.Played.Count);
        Assert.Equal(["VibrationManager: there is no haptic preset 9."], Logs.Warnings);
    }
}
