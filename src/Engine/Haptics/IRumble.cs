namespace EmberIsles.Engine;

/// <summary>
/// The host's force feedback: the two motors of the gamepad run for a while, then stop. A new rumble replaces one
/// still running. The runtime has none unless the host sets one (headless runs never rumble).
/// </summary>
public interface IRumble
{
    /// <param name="low">Strength of the heavy, low-frequency motor, 0 to 1.</param>
    /// <param name="high">Strength of the light, high-frequency motor, 0 to 1.</param>
    /// <param name="seconds">How long the motors run.</param>
    void Rumble(float low, float high, float seconds);
}
