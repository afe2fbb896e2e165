namespace EmberIsles.Game.Art;

/// <summary>How a rig key eases toward the next one.</summary>
internal enum RigCurve
{
    Linear,
    /// <summary>Eases out of one key and into the next: the default for breathing and swinging.</summary>
    Smooth,
    /// <summary>Starts fast and settles: strikes and their follow-through.</summary>
    Snap,
    /// <summary>Starts slow and speeds up: wind-ups and falls.</summary>
    Gather,
    Stepped,
}
