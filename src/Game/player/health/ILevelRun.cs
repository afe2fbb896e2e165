using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the hero asks of the level run it plays in (<see cref="LevelManager"/>, which hands itself to its hero when
/// it starts): the answer to a death, and where to come back. A hero without one (alone in a test or a sandbox)
/// revives at once where it stood when the level started.
/// </summary>
public interface ILevelRun
{
    /// <summary>The hero died <see cref="Player.LevelDeathDelay"/> seconds ago: a life, or the revive popup.</summary>
    void Death();

    /// <summary>Where the hero's origin goes when it revives (the last checkpoint).</summary>
    Vector2 RespawnPosition();
}
