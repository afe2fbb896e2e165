using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A hazard whose deadly part moves on its own clock. It can say whether it will touch a box a little while from
/// now, so whoever plays (a player watching it, the autoplayer thinking ahead) can time a pass.
/// </summary>
public interface ITimedHazard
{
    /// <summary>True when the deadly part will overlap the box <paramref name="min"/>..<paramref name="max"/> in <paramref name="secondsAhead"/> seconds, if nothing else changes.</summary>
    bool Threatens(Vector2 min, Vector2 max, float secondsAhead);
}
