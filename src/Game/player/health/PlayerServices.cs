using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The calls the hero's health makes into services that belong to other parts of the game: the HUD's health bar,
/// the level run and analytics. Each owner sets its line when it starts; an unset line falls back as its own note
/// says, so the hero also runs alone (tests, sandboxes).
/// <code>PlayerServices.updateHpBar = (current, max) => hpBar.UpdateHpBar(current, max);
/// PlayerServices.levelDeath = () => LevelManager.Instance.Death();
/// PlayerServices.checkPoint = () => LevelManager.Instance.checkPoin.Position;</code>
/// </summary>
public static class PlayerServices
{
    /// <summary>The health bar of the gameplay screen: current, then maximum health. Unset: nothing is shown.</summary>
    public static Action<int, int>? updateHpBar;
    /// <summary>The level run's answer to a death. Unset: the hero revives at once, as with lives left.</summary>
    public static Action? levelDeath;
    /// <summary>Where the hero respawns (the last checkpoint). Unset: where the hero stood when the level started.</summary>
    public static Func<Vector2>? checkPoint;
    public static Action? logPlayerDeath;
    public static Action? logPlayerRevive;

    static PlayerServices() => GameStatics.Register(static () =>
    {
        updateHpBar = null;
        levelDeath = null;
        checkPoint = null;
        logPlayerDeath = null;
        logPlayerRevive = null;
    });

    public static void UpdateHpBar(int current, int max) => updateHpBar?.Invoke(current, max);
}
