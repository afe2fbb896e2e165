/*
 * Builds the aimed shot's template: the body comes from BossShots.Shot with zero gravity, and
 * BulletBoss2 steers it once Init has given it damage and a direction.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The bat beast's aimed shot, also fired by the turret.</summary>
public static class BulletBoss2Kind
{
    public const float Radius = 0.28f;
    /// <summary>Shots fly 8 units a second.</summary>
    public const float UnitsPerSecond = 8f;

    public static readonly Kind Declaration = new Kind(nameof(BulletBoss2))
        .Template(nameof(BulletBoss2), Build)
        .Sound(new SoundRecipe(SoundNames.BossShot, BossSounds.BossShot, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity shot = BossShots.Shot(runtime, parent, nameof(BulletBoss2), Radius, 0f, BatBossPainters.Shot);
        BulletBoss2 bullet = shot.AddComponent<BulletBoss2>();
        bullet.rb = shot.GetComponent<Rigidbody>();
        // BulletBoss2 multiplies speed by the fixed step again when it sets velocity, so dividing
        // here keeps the result in units a second: at a 0.02 s step, 8 / 0.02 = 400, and 400 *
        // 0.02 = 8.
        bullet.speed = UnitsPerSecond / Engine.GameTime.DefaultFixedDeltaTime;
        return shot;
    }
}
