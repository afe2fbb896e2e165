using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The calls the hero's health makes into parts of the game that are not built yet: the level run and analytics.
/// Each owner sets its line when it starts; an unset line falls back as its own note says, so the hero also runs
/// alone (tests, sandboxes).
/// <code>PlayerServices.levelDeath = () => LevelManager.Instance.Death();
/// PlayerServices.checkPoint = () => LevelManager.Instance.checkPoin.Position;</code>
/// </summary>
public static class PlayerServices
{
    /// <summary>The level run's answer to a death. Unset: the hero revives at once, as with lives left.</summary>
    public static Action? levelDeath;
    /// <summary>Where the hero respawns (the last checkpoint). Unset: where the hero stood when the level started.</summary>
    public static Func<Vector2>? checkPoint;
    public static Action? logPlayerDeath;
    public static Action? logPlayerRevive;

    static PlayerServices() => GameStatics.Register(static () =>
    {
        levelDeath = null;
        checkPoint = null;
        logPlayerDeath = null;
        logPlayerRevive = null;
    });
}
