using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The bat: wanders a 3 × 2 box about its home, chases within 8 units of home, bites within 1.2.</summary>
public static class BatEnemyKind
{
    public const string RigFile = "bat_enemy";

    public static readonly Kind Declaration = new Kind(nameof(BatEnemy))
        .Template(nameof(BatEnemy), Build)
        .Sprites(static r => CreaturePainters.Flyer(r, EnemyLooks.Bat))
        .Rig(RigFile, static () => CreatureRigs.Flyer(EnemyLooks.Bat, EnemyAnimations.AtkEvent))
        .Sound(new SoundRecipe(SoundNames.BatScreech, EnemySounds.BatScreech, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        CreatureLook look = EnemyLooks.Bat;
        float height = look.Height / CharacterStyle.PixelsPerUnit;
        BatEnemy bat = EnemyBuilder.Standing<BatEnemy>(runtime, parent, nameof(BatEnemy), look, RigFile, height, EnemyAnimations.Fly, kinematic: true);
        // A bat moves its position itself: its speeds are units a second.
        bat.enemyInform.maxHp = bat.enemyInform.currentHp = 30;
        bat.enemyInform.atkDame = 8;
        bat.speedDefault = 1.5f;
        bat.speedRun = 3.6f;
        bat.distanceCheckFront = 8f;
        bat.attackDistance = 1.2f;
        bat.attackRange = new Vector2(3f, 2f);
        return bat.Entity;
    }
}
