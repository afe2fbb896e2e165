using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The charging boar: a long sensor along the ground, a head box in front, and a damage area.</summary>
public static class EnemyGoreKind
{
    public const string RigFile = "enemy_gore";
    public static readonly Vector2 SensorSize = new(18f, 2.5f);
    public static readonly Vector2 HeadSize = new(0.3f, 0.7f);
    /// <summary>Charges run 12 units a second, for 0.11 s a unit of distance to the hero.</summary>
    public const float ChargeSpeed = 12f;
    public const float ChargeSecondsPerUnit = 0.11f;

    public static readonly Kind Declaration = new Kind(nameof(EnemyGore))
        .Template(nameof(EnemyGore), Build)
        .Sprites(static r => CreaturePainters.Quad(r, EnemyLooks.Gore))
        .Rig(RigFile, static () => CreatureRigs.Quad(EnemyLooks.Gore))
        .Sound(new SoundRecipe(SoundNames.BoarCharge, EnemySounds.BoarCharge));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float height = CreatureRigs.QuadHeight(EnemyLooks.Gore);
        EnemyGore boar = EnemyBuilder.Standing<EnemyGore>(runtime, parent, nameof(EnemyGore), EnemyLooks.Gore, RigFile, height);
        EnemyBuilder.Tune(boar, hp: 70, damage: 18);
        // Facing the way a hero comes from, the level's start, before it has seen one (the walking direction, not the charge's).
        ((EnemyBase)boar).xDirection = -1f;
        boar.gorePower = EnemyBuilder.StepSpeed(ChargeSpeed);
        boar.coefficientTimeAttack = ChargeSecondsPerUnit;
        Vector2 body = EnemyBuilder.BodySize(boar);
        boar.enemyGoreCheck = EnemyParts.Sensor(runtime, boar.Entity, Vector2.Zero, SensorSize, height / 2f + 0.35f);
        boar.headPoint = EnemyParts.Point(runtime, boar.Entity, "Head", new Vector2(-(body.X / 2f + HeadSize.X / 2f + 0.05f), 0.15f));
        boar.checkHeadSize = HeadSize;
        boar.damageArea = EnemyParts.DamageArea(runtime, boar.Entity, body);
        return boar.Entity;
    }
}
