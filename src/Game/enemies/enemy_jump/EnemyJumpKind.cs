using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The hopper: a circle of 5 units, a hop of 12 units a second up and the distance over 0.9 across.</summary>
public static class EnemyJumpKind
{
    public const string RigFile = "enemy_jump";

    public static readonly Kind Declaration = new Kind(nameof(EnemyJump))
        .Template(nameof(EnemyJump), Build)
        .Sprites(static r => CreaturePainters.Ball(r, EnemyLooks.Hopper))
        .Rig(RigFile, static () => CreatureRigs.Ball(EnemyLooks.Hopper))
        .Sound(new SoundRecipe(SoundNames.HopperJump, EnemySounds.HopperJump, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float height = CreatureRigs.WalkerHeight(EnemyLooks.Hopper);
        EnemyJump hopper = EnemyBuilder.Standing<EnemyJump>(runtime, parent, nameof(EnemyJump), EnemyLooks.Hopper, RigFile, height);
        EnemyBuilder.Tune(hopper, hp: 40, damage: 12);
        // Facing the way a hero comes from, the level's start, before it has seen one.
        hopper.xDirection = -1f;
        hopper.radiusAttack = 5f;
        hopper.jumpPower = 12f;
        hopper.coefficientX = 0.9f;
        hopper.timeDelayAttack = 1;
        hopper.outCheck = RunObjectParts.Sprite(runtime, hopper.Transform, "Sensor marker", EnemySprites.RangeMarker,
            new Microsoft.Xna.Framework.Vector2(0f, height / 2f + 0.35f), EnemyParts.SortingOrder + 1);
        hopper.damageArea = EnemyParts.DamageArea(runtime, hopper.Entity, EnemyBuilder.BodySize(hopper));
        return hopper.Entity;
    }
}
