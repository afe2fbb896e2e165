using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>The octopus never moves: the bot learns its three tells and answers each.</summary>
public sealed partial class BossFighter
{
    /// <summary>Where the hero waits out a volley of ink shots: far enough from the mouth to see each one come.</summary>
    public const float ShotWaitDistance = 5f;
    /// <summary>A shot this near (middle to middle, still ahead) is jumped; nearer than the overlap it is too late.</summary>
    public const float JumpShotDistance = 2.2f;
    /// <summary>Room kept between the hero and the slam's ground while it comes down.</summary>
    public const float SlamMargin = 0.7f;

    /// <summary>
    /// Frames after the slam's roar to jump, so the hero's feet are over its ground (2.4 high) through the fifth of
    /// a second it strikes, from 0.5 s on: a jump stays above that height from 0.17 s to 0.64 s after take-off.
    /// </summary>
    public const int SlamJumpFrame = 12;

    private int slamFrames;
    private readonly List<Bullet1Boss6> inkShots = new();

    /// <summary>
    /// Jump the ink shots skimming along the ground (a second jump for the next one while coming down), run clear
    /// of the ground the slam lights, step out from under a falling ink ball, and otherwise stand at its front,
    /// striking.
    /// </summary>
    private BossOrders Octopus(Runtime runtime, Boss6BachTuoc octopus, Vector2 hero, CharacterMovement2D movement)
    {
        float x = octopus.Transform.Position.X;
        float front = x - HalfWidth(octopus) - BehindGap - HeroHalfWidth;
        if (ShotComing(runtime, hero) && (movement.grounded || movement.rig.Velocity.Y < 0f)) return new BossOrders(0, true, false);
        slamFrames = octopus.IsSlamming ? slamFrames + 1 : 0;
        if (octopus.IsSlamming && octopus.skill4Boss5?.GetComponent<BoxCollider>() is { } slam)
        {
            // Run out of the lit ground; a hero slowed by its own swing jumps so as to be in the air while it is struck.
            float clear = slam.Transform.Position.X + slam.Offset.X - slam.Size.X / 2f - HeroHalfWidth - SlamMargin;
            bool inside = hero.X > clear;
            return new BossOrders(inside ? -1 : 0, inside && slamFrames == SlamJumpFrame && movement.grounded, false);
        }
        if (RockAbove(runtime, hero) is float ballX) return new BossOrders(hero.X >= ballX ? 1 : -1, false, false);
        if (octopus.currentAnim == octopus.skill1 && octopus.posShotSkill1 is { } mouth)
        {
            float wait = mouth.Position.X - ShotWaitDistance;
            return new BossOrders(MathF.Abs(wait - hero.X) > StandDistance ? MathF.Sign(wait - hero.X) : 0, false, false);
        }
        return StandAndStrike(octopus, hero, movement, front);
    }

    /// <summary>True when an ink shot is about to run into the hero.</summary>
    private bool ShotComing(Runtime runtime, Vector2 hero)
    {
        runtime.FindObjectsOfType(inkShots);
        bool coming = false;
        foreach (Bullet1Boss6 shot in inkShots)
        {
            if (!shot.Entity.ActiveInHierarchy) continue;
            float ahead = (shot.Transform.Position.X - hero.X) * -MathF.Sign(shot.speed);
            if (ahead > 0f && ahead < JumpShotDistance) coming = true;
        }
        inkShots.Clear();
        return coming;
    }
}
