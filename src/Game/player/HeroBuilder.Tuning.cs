using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// How the hero feels, in one place. Speeds are world units per second (the view is 16 units tall, the hero
/// 2.16); the controller's speed factors are per physics step, so they are derived from these. The hero falls at
/// several times the world's gravity so jumps are short and snappy rather than floaty.
/// </summary>
public static partial class HeroBuilder
{
    // ---- body ----
    public static readonly Vector2 ColliderSize = new(1.317573f, 2.159815f);
    public static readonly Vector2 ColliderOffset = new(0f, 0.2547951f);
    /// <summary>Height of the soles below the hero's origin.</summary>
    public static readonly float FeetY = ColliderOffset.Y - ColliderSize.Y / 2f;
    public const float GravityScale = 4.5f;
    public const float Mass = 1f;
    /// <summary>Low, so the hero slides down a wall it falls along instead of sticking to it.</summary>
    public const float Friction = 0.1f;

    /// <summary>From the soles to the top of the head in the hero's skeleton file (the plume of a helmet rises above).</summary>
    public const float SkeletonHeadHeight = 2.05f;
    /// <summary>The skeletons are drawn this much larger than their files, so the hero stands as tall as its capsule.</summary>
    public static readonly float ArtScale = ColliderSize.Y / SkeletonHeadHeight;

    // ---- running ----
    public const float RunSpeed = 9f;
    public const float AttackRunSpeed = 3f;
    public const float SpeedMove = RunSpeed / Engine.GameTime.DefaultFixedDeltaTime;
    public const float SpeedMoveAttack = AttackRunSpeed / Engine.GameTime.DefaultFixedDeltaTime;

    // ---- jumping ----
    /// <summary>Height of one jump from rest; the double jump adds as much again from its apex.</summary>
    public const float JumpHeight = 3.6f;
    public const int CountJump = 2;
    public static float FallAcceleration => -PhysicsWorld.DefaultGravity.Y * GravityScale;
    public static float JumpForce => MathF.Sqrt(2f * FallAcceleration * JumpHeight);

    // ---- dashing ----
    public const float DashSpeed = 26f;
    public const float DashTime = 0.2f;
    /// <summary>Counted from the start of a dash.</summary>
    public const float DashCooldown = 0.55f;
    public const float DashLength = DashSpeed * DashTime;

    // ---- probes (local to the hero, facing right) ----
    /// <summary>Pokes a little below the soles, less than one jump step climbs, so a jump leaves it at once.</summary>
    public static readonly Vector2 GroundCheckSize = new(1f, 0.2f);
    public static readonly Vector2 GroundCheckPoint = new(0f, FeetY);
    /// <summary>A strip just ahead of the body, above the knees, so low steps and gentle slopes do not count as walls.</summary>
    public static readonly Vector2 WallCheckSize = new(0.16f, 1.3f);
    public static readonly Vector2 WallCheckPoint = new(ColliderSize.X / 2f + 0.06f, 0.35f);

    // ---- attacks ----
    public const float AttackRange = 1.1f;
    public static readonly Vector2 AttackPoint = new(1.1f, 0.3f);
    public static readonly Vector2 FireBreathBox = new(4.5f, 2.5f);
    public static readonly Vector2 FireBreathPoint = new(2.9f, 0.6f);
    /// <summary>The physics layer enemies are on.</summary>
    public const int EnemyLayer = 8;

    // ---- health, when there is no saved game ----
    public const int DefaultMaxHp = 200;
    public const int DefaultAttack = 20;
}
