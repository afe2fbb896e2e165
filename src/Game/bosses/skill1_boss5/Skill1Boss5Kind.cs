/*
 * Builds the fireball template with zero gravity, since Skill1Boss5 rewrites the velocity at each
 * physics step from the direction its ShootBullet receives.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The lava beast's fireball.</summary>
public static class Skill1Boss5Kind
{
    public const float Radius = 0.3f;

    public static readonly Kind Declaration = new Kind(nameof(Skill1Boss5))
        .Template(nameof(Skill1Boss5), Build)
        .Sound(new SoundRecipe(SoundNames.BossFireball, BossSounds.BossFireball));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        // The picture has to be the shot's first child, because child 0 is the one mirrored below.
        Entity ball = BossShots.Shot(runtime, parent, nameof(Skill1Boss5), Radius, 0f, LavaBossPainters.Fireball);
        // Its picture points the way it flies: against its direction.
        ball.Transform.GetChild(0).LocalScale = new Microsoft.Xna.Framework.Vector2(-1f, 1f);
        // Speed keeps the component's default of -500, which at a 0.02 s step is 10 units a second
        // against the given direction.
        ball.AddComponent<Skill1Boss5>().rb = ball.GetComponent<Rigidbody>();
        return ball;
    }
}
