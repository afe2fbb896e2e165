namespace EmberIsles.Engine;

/// <summary>
/// One camera shake: peak offset in world units, length in seconds (one-off shakes fade out over it) and how many
/// times a second the offset changes direction, roughly.
/// </summary>
public readonly record struct ShakePreset(float Amplitude, float Duration, float Frequency);
