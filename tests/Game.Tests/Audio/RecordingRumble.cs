using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>Stands in for a gamepad's motors and keeps every rumble asked of them.</summary>
public sealed class RecordingRumble : IRumble
{
    public readonly List<HapticRumble> Played = new();

    public void Rumble(float low, float high, float seconds) => Played.Add(new HapticRumble(low, high, seconds));
}
