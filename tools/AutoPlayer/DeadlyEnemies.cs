using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Late in the campaign an enemy's blow grows past a fresh hero's whole health, and its own health past what the
/// hero can cut down: such an enemy is jumped, not fought. Its colliders, as they stand this frame, go in with the
/// other deadly boxes; an enemy the hero can take a blow from is left to the sword as before.
/// </summary>
public static class DeadlyEnemies
{
    private static readonly List<EnemyBase> enemies = new();

    public static void AddBlowsThatKill(Runtime runtime, Player player, List<(Vector2 Min, Vector2 Max)> deadly)
    {
        runtime.FindObjectsOfType(enemies);
        foreach (EnemyBase enemy in enemies)
        {
            if (enemy.isDeath || enemy.enemyInform.atkDame < player.playerInform.currentHp) continue;
            foreach (Component component in enemy.Entity.Components)
                if (component is Collider { Enabled: true } collider) deadly.Add(collider.Bounds);
        }
        enemies.Clear();
    }
}
