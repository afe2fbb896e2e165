namespace EmberIsles.Game;

/// <summary>How a haptic preset feels on a gamepad: the strength of the heavy and the light motor (0 to 1) and how long they run.</summary>
public readonly record struct HapticRumble(float Low, float High, float Seconds);
