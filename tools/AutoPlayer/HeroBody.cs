using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// The hero as the bot's foresight models it: where its collider's centre is, how it moves, and what it may still
/// do (jumps left, a dash). Read from the live hero once a frame; copied and stepped forward by
/// <see cref="Foresight"/>.
/// </summary>
public struct HeroBody
{
    public Vector2 Center;
    public Vector2 Velocity;
    public bool Grounded;
    /// <summary>Jumps spent since the hero last stood on ground.</summary>
    public int JumpsUsed;
    /// <summary>Seconds in the air after walking off an edge without jumping (the ground jump lasts a moment).</summary>
    public float Coyote;
    /// <summary>Seconds of dash still to run; while above zero the height is held.</summary>
    public float DashLeft;
    public bool CanDash;
    /// <summary>The moving platform the hero stands on, by its place in the foresight's list; −1 for none.</summary>
    public int Carrier;

    /// <summary>The live hero as the last frame left it.</summary>
    public static HeroBody Of(Player player)
    {
        CharacterMovement2D movement = player.characterMovement2D;
        CapsuleCollider capsule = movement.charCollider;
        return new HeroBody
        {
            Center = player.Transform.Position + capsule.Offset,
            Velocity = movement.rig.Velocity,
            Grounded = movement.grounded,
            JumpsUsed = movement.currenCountJump,
            Coyote = movement.coyoteTime,
            DashLeft = movement.isDashing ? movement.timeDash : 0f,
            CanDash = movement.canDash && movement.canControll && !movement.isDashing,
            Carrier = -1,
        };
    }
}

/// <summary>The hero's fixed numbers for one frame of foresight: its size, speeds and jump.</summary>
public readonly record struct HeroTuning(Vector2 Size, float RunSpeed, float JumpSpeed, float Gravity, int JumpCount,
    float DashSpeed, float DashTime, float CoyoteTime)
{
    public static HeroTuning Of(Player player, Runtime runtime)
    {
        CharacterMovement2D movement = player.characterMovement2D;
        return new HeroTuning(
            movement.charCollider.Size,
            movement.speedMove * runtime.Time.FixedDeltaTime,
            movement.jumpForce,
            -runtime.Physics.Gravity.Y * movement.rig.GravityScale,
            movement.countJump,
            movement.dashFource,
            movement.timeDash,
            CharacterMovement2D.CoyoteTime);
    }
}
