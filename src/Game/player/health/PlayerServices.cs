using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The calls the hero's health makes into services that belong to other parts of the game: the object pool, the
/// level's damage-number template, the HUD's health bar, the level run and analytics. Each owner sets its line
/// when it starts; an unset line falls back as its own note says, so the hero also runs alone (tests, sandboxes).
/// <code>PlayerServices.spawn = (template, at) => ObjectPool.instance.Spawn(template, at);
/// PlayerServices.damageNumber = () => FxManager.Instance.textDame;
/// PlayerServices.updateHpBar = (current, max) => hpBar.UpdateHpBar(current, max);
/// PlayerServices.levelDeath = () => LevelManager.Instance.Death();
/// PlayerServices.checkPoint = () => LevelManager.Instance.checkPoin.Position;</code>
/// </summary>
public static class PlayerServices
{
    /// <summary>A live copy of a template from the object pool at a world position. Unset: <see cref="StandInPool"/>.</summary>
    public static Func<Entity, Vector2, Entity?>? spawn;
    /// <summary>The level's pooled damage-number template. Unset: the hero's own.</summary>
    public static Func<TextDame?>? damageNumber;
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
        spawn = null;
        damageNumber = null;
        updateHpBar = null;
        levelDeath = null;
        checkPoint = null;
        logPlayerDeath = null;
        logPlayerRevive = null;
    });

    /// <summary>A live copy of <paramref name="template"/> at <paramref name="position"/>; null without a template.</summary>
    public static Entity? Spawn(Entity? template, Vector2 position)
    {
        if (template is null || template.IsDestroyed) return null;
        return spawn is { } pool ? pool(template, position) : StandInPool.Spawn(template, position);
    }

    public static void UpdateHpBar(int current, int max) => updateHpBar?.Invoke(current, max);
}
