using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Plays a plan forward in the bot's head: the hero's box is moved step by step against the level's real solid
/// colliders (box casts on the layers the hero collides with), with the hero's own gravity, run speed, jumps
/// and dash, climbing the low bumps a capsule rolls over. It stops dead on anything deadly (spikes, deadly
/// water, traps) or below the level, and ends once the hero has stood on ground for a while after its last press.
/// Nothing in the game is changed: only queries are made.
/// </summary>
public sealed class Foresight
{
    /// <summary>One physics step of the game.</summary>
    public const float Step = Engine.GameTime.DefaultFixedDeltaTime;
    /// <summary>A press made now is read after this frame's physics step, so it acts from the step after.</summary>
    public const int PressDelaySteps = 1;
    /// <summary>A bump lower than this is rolled over rather than a wall.</summary>
    public const float StepUpHeight = 0.35f;
    /// <summary>The box is a little slimmer than the capsule: a capsule slides off an edge its box would stand on.</summary>
    public const float BoxWidthShare = 0.75f;
    /// <summary>Shaved off the box across the way it moves, so the ground it stands on is not a wall.</summary>
    public const float Skin = 0.03f;
    /// <summary>How far the box stays from what it touches.</summary>
    public const float Gap = 0.005f;
    /// <summary>The deadly things are looked for in a box this much larger than the hero's whole capsule.</summary>
    public const float HazardMargin = 0.1f;
    /// <summary>Below the level's lowest ground by this much, the hero is lost.</summary>
    public const float FallOutDepth = 2f;
    /// <summary>A plan still in the air this long after its last press is given up on.</summary>
    public const float LongestLook = 3f;
    /// <summary>How deep into the ground a landing hero may have sunk.</summary>
    public const float LiftHeight = 0.4f;
    private const int HitScratch = 16;

    private static readonly string[] DeadlyTags = { Constants.TAG.SPIKE, Constants.TAG.DEADWATER, Constants.TAG.TRAP };

    private readonly List<RaycastHit> hits = new(HitScratch);
    private readonly List<Collider> colliders = new();
    private readonly List<(Vector2 Min, Vector2 Max)> deadly = new();
    private PhysicsWorld physics = null!;
    private Entity hero = null!;
    private int solidMask;
    private float killY;

    public HeroTuning Tuning { get; private set; }

    /// <summary>Steps played in the bot's head since the start, for the report.</summary>
    public long StepsPlayed { get; private set; }

    /// <summary>Sets up for this frame's looks.</summary>
    public void Prepare(Runtime runtime, Player player, float lowestGround)
    {
        physics = runtime.Physics;
        hero = player.Entity;
        Tuning = HeroTuning.Of(player, runtime);
        // Whatever the hero's body bumps into, except enemies (they are fought, not stood on) and itself.
        solidMask = physics.GetLayerCollisionMask(Constants.LAYER.PLAYER)
                    & ~(1 << HeroBuilder.EnemyLayer) & ~(1 << Constants.LAYER.PLAYER);
        solidMask |= 1 << Constants.LAYER.GROUND;
        killY = lowestGround - FallOutDepth;
        FindDeadly(runtime);
    }

    /// <summary>The boxes of everything deadly, as they stand this frame.</summary>
    private void FindDeadly(Runtime runtime)
    {
        deadly.Clear();
        runtime.FindObjectsOfType(colliders);
        foreach (Collider collider in colliders)
        {
            if (!collider.Enabled) continue;
            foreach (string tag in DeadlyTags)
                if (collider.Entity.CompareTag(tag))
                {
                    deadly.Add(collider.Bounds);
                    break;
                }
        }
        colliders.Clear();
    }

    /// <summary>
    /// Runs <paramref name="plan"/> from <paramref name="body"/> towards <paramref name="direction"/> (−1 or +1),
    /// stopping at <paramref name="goalX"/> as the bot does. A wall counts as blocking only when it stops the hero
    /// on its feet after the last press: one brushed on the way up does not.
    /// </summary>
    /// <param name="settleSeconds">How long the hero must stand after its last press for the plan to end.</param>
    public Outcome Play(HeroBody body, int direction, float goalX, Plan plan, float settleSeconds)
    {
        HeroTuning t = Tuning;
        int firstStep = StepOf(plan.First), secondStep = StepOf(plan.Second);
        int lastPress = Math.Max(firstStep, secondStep);
        int settleSteps = Math.Max(1, (int)MathF.Ceiling(settleSeconds / Step));
        int longest = lastPress + (int)(LongestLook / Step);
        int standing = 0;
        bool blocked = false;
        Vector2 size = new(t.Size.X * BoxWidthShare, t.Size.Y);
        Vector2 reach = t.Size + new Vector2(HazardMargin * 2f);
        LiftOutOfGround(ref body, size);

        for (int step = 0; step <= longest; step++)
        {
            StepsPlayed++;
            if (step == firstStep) Press(ref body, plan.First.Kind, t);
            if (step == secondStep) Press(ref body, plan.Second.Kind, t);

            if (body.DashLeft > 0f)
            {
                body.Velocity = new Vector2(direction * t.DashSpeed, 0f);
                body.DashLeft -= Step;
            }
            else body.Velocity = new Vector2(direction * t.RunSpeed, body.Velocity.Y - t.Gravity * Step);
            if ((goalX - body.Center.X) * direction <= 0f && body.DashLeft <= 0f) body.Velocity.X = 0f;

            MoveUpDown(ref body, size);
            if (!MoveAcross(ref body, size) && body.Grounded && step >= lastPress) blocked = true;

            if (!body.Grounded && body.JumpsUsed == 0)
            {
                body.Coyote += Step;
                if (body.Coyote >= t.CoyoteTime) body.JumpsUsed = 1;
            }
            if (body.Center.Y < killY || TouchesDeadly(body.Center, reach))
                return new Outcome(false, blocked, false, body.Center.X * direction);

            standing = body.Grounded ? standing + 1 : 0;
            if (step >= lastPress && standing >= settleSteps) return new Outcome(true, blocked, true, body.Center.X * direction);
        }
        return new Outcome(true, blocked, body.Grounded, body.Center.X * direction);
    }

    private static int StepOf(in Move move) =>
        move.IsSet ? PressDelaySteps + Math.Max(0, (int)MathF.Round(move.At / Step)) : -1;

    private static void Press(ref HeroBody body, MoveKind kind, in HeroTuning t)
    {
        switch (kind)
        {
            case MoveKind.Jump when body.JumpsUsed < t.JumpCount && body.DashLeft <= 0f:
                body.Velocity.Y = t.JumpSpeed;
                body.JumpsUsed++;
                body.Grounded = false;
                break;
            case MoveKind.Dash when body.CanDash:
                body.DashLeft = t.DashTime;
                body.CanDash = false;
                break;
        }
    }

    /// <summary>
    /// A hero that has just landed hard sinks into the ground for a step or two; the box starts from the
    /// surface instead, or every cast would start inside the ground.
    /// </summary>
    private void LiftOutOfGround(ref HeroBody body, Vector2 size)
    {
        Vector2 slim = new(size.X - 2f * Skin, size.Y);
        Vector2 above = body.Center + new Vector2(0f, LiftHeight);
        if (Cast(above, slim, new Vector2(0f, -LiftHeight), out float distance) && distance < LiftHeight)
            body.Center.Y = above.Y - distance + Gap;
    }

    /// <summary>Falls or rises by this step's height; lands on a floor, stops under a ceiling.</summary>
    private void MoveUpDown(ref HeroBody body, Vector2 size)
    {
        float dy = body.Velocity.Y * Step;
        if (dy == 0f) return;
        Vector2 slim = new(size.X - 2f * Skin, size.Y);
        if (Cast(body.Center, slim, new Vector2(0f, dy), out float distance))
        {
            body.Center.Y += MathF.Sign(dy) * MathF.Max(0f, distance - Gap);
            if (dy < 0f)
            {
                body.Grounded = true;
                body.JumpsUsed = 0;
                body.Coyote = 0f;
            }
            body.Velocity.Y = 0f;
            return;
        }
        body.Center.Y += dy;
        body.Grounded = false;
    }

    /// <summary>Runs by this step's width, rolling over low bumps; false when a wall stops it.</summary>
    private bool MoveAcross(ref HeroBody body, Vector2 size)
    {
        float dx = body.Velocity.X * Step;
        if (dx == 0f) return true;
        Vector2 flat = new(size.X, size.Y - 2f * Skin);
        var across = new Vector2(dx, 0f);
        if (!Cast(body.Center, flat, across, out float distance))
        {
            body.Center.X += dx;
            return true;
        }
        Vector2 raised = body.Center + new Vector2(0f, StepUpHeight);
        if (!Cast(body.Center, flat, new Vector2(0f, StepUpHeight), out _) && !Cast(raised, flat, across, out _))
        {
            body.Center = raised + across;
            return true;
        }
        body.Center.X += MathF.Sign(dx) * MathF.Max(0f, distance - Gap);
        return false;
    }

    /// <summary>The nearest solid the box meets on the way, skipping triggers and the hero's own colliders.</summary>
    private bool Cast(Vector2 center, Vector2 size, Vector2 move, out float distance)
    {
        float length = move.Length();
        int count = physics.BoxCast(center, size, 0f, move / length, hits, length, solidMask);
        for (int i = 0; i < count; i++)
        {
            RaycastHit hit = hits[i];
            if (hit.Collider is not { } collider || collider.IsTrigger || IsHero(collider.Entity)) continue;
            distance = hit.Distance;
            hits.Clear();
            return true;
        }
        hits.Clear();
        distance = length;
        return false;
    }

    private bool TouchesDeadly(Vector2 center, Vector2 size)
    {
        Vector2 half = size / 2f;
        Vector2 min = center - half, max = center + half;
        foreach ((Vector2 low, Vector2 high) in deadly)
            if (min.X < high.X && max.X > low.X && min.Y < high.Y && max.Y > low.Y) return true;
        return false;
    }

    private bool IsHero(Entity entity)
    {
        for (Transform? t = entity.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.Entity, hero)) return true;
        return false;
    }
}
