using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Plays a plan forward in the bot's head: the hero's box is moved step by step against the level's real solid
/// colliders (box casts on the layers the hero collides with), with the hero's own gravity, run speed, jumps
/// and dash, climbing the low bumps a capsule rolls over. Spring and force pads throw it up as the game does, and
/// elevators carry it along the track they will run. It stops dead on anything deadly (spikes, deadly water,
/// traps; a moving trap where its own forecast says it will be by then) or below the level, and ends once the
/// hero has stood on ground for a while after its last press. Nothing in the game is changed: only queries are made.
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
    /// <summary>How far ahead an elevator's track is worked out: the longest wait, the presses and the look after them.</summary>
    public const float TrackSeconds = 9f;
    /// <summary>A running hero reaches a moving hazard's space only this near it: farther ones are not asked.</summary>
    public const float HazardReach = 40f;
    /// <summary>A landing counts on a moving deck only with the whole box this far inside its ends: a near miss there is a fall.</summary>
    public const float DeckMargin = 0f;
    private const int HitScratch = 16;

    private static readonly string[] DeadlyTags = { Constants.TAG.SPIKE, Constants.TAG.DEADWATER, Constants.TAG.TRAP };

    private readonly List<RaycastHit> hits = new(HitScratch);
    private readonly List<Collider> colliders = new();
    private readonly List<(Vector2 Min, Vector2 Max)> deadly = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<ITimedHazard> timed = new();
    private readonly List<Elevator> elevators = new();
    private readonly List<Vector2[]> tracks = new();
    private readonly List<Vector2> platformSizes = new();
    private readonly HashSet<Collider> notSolid = new();
    private readonly Dictionary<Collider, Pad> pads = new();
    private readonly List<(Vector2 At, Vector2 Velocity)> balls = new();
    private PhysicsWorld physics = null!;
    private Entity hero = null!;
    private int solidMask;
    private float killY;

    /// <summary>What a pad does to a hero landing on it.</summary>
    private readonly record struct Pad(bool CountsAsJump, Vector2 Velocity);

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
        FindMovingThings(runtime, player.Transform.Position.X);
        FindDeadly(runtime);
        DeadlyEnemies.AddBlowsThatKill(runtime, player, deadly);
    }

    private void FindMovingThings(Runtime runtime, float heroX)
    {
        timed.Clear();
        elevators.Clear();
        tracks.Clear();
        platformSizes.Clear();
        notSolid.Clear();
        pads.Clear();
        balls.Clear();
        runtime.FindObjectsOfType(behaviours);
        foreach (Behaviour b in behaviours)
        {
            if (!b.IsActiveAndEnabled) continue;
            if (b is ITimedHazard hazard && MathF.Abs(b.Transform.Position.X - heroX) < HazardReach) timed.Add(hazard);
            // A lever's handle gives way when walked into: the bot pushes it over rather than jumping it.
            if (b is Cangat { handle: { } handle } && handle.Entity.GetComponent<Collider>() is { } stick) notSolid.Add(stick);
            if (b is Elevator elevator && elevator.GetComponent<BoxCollider>() is { } deck)
            {
                elevators.Add(elevator);
                tracks.Add(Track(elevator));
                platformSizes.Add(deck.Size);
                notSolid.Add(deck);
            }
            // A cannonball in flight keeps its line: where it will be is where it is plus its flight.
            if (b is BoomBullet { rig: { } flying } && MathF.Abs(b.Transform.Position.X - heroX) < HazardReach)
                balls.Add((b.Transform.Position, flying.Velocity));
            if (b is Bounce bounce && bounce.GetComponent<Collider>() is { } spring)
                pads[spring] = new Pad(true, new Vector2(0f, bounce.force));
            if (b is FourceObj push && !push.currentFource && (push.layerFource & (1 << Constants.LAYER.PLAYER)) != 0
                && push.GetComponent<Collider>() is { } plate)
                pads[plate] = new Pad(false, push.fourceValue * push.directionFource);
        }
        behaviours.Clear();
    }

    /// <summary>Where the elevator's deck will be at each physics step from now, by its own rule of motion.</summary>
    private static Vector2[] Track(Elevator e)
    {
        int steps = (int)(TrackSeconds / Step) + 2;
        var track = new Vector2[steps];
        Vector2 at = e.Transform.Position;
        int next = e.nextPosIndex;
        for (int i = 0; i < steps; i++)
        {
            track[i] = at;
            if (!e.canMove || e.vtMove.Length == 0 || e.nextPos is null) continue;
            Vector2 to = e.vtMove[next].Position;
            if (Vector2.Distance(at, to) < Elevator.ArriveDistance) next = (next + 1) % e.vtMove.Length;
            else at = PathWalker.MoveTowards(at, to, e.speed * Step);
        }
        return track;
    }

    /// <summary>The boxes of everything deadly that stands still, as they stand this frame; moving ones answer for themselves.</summary>
    private void FindDeadly(Runtime runtime)
    {
        deadly.Clear();
        runtime.FindObjectsOfType(colliders);
        foreach (Collider collider in colliders)
        {
            if (!collider.Enabled || !collider.Entity.ActiveInHierarchy || ForecastsItself(collider.Entity)
                || collider.Entity.GetComponent<BoomBullet>() is not null) continue;
            foreach (string tag in DeadlyTags)
                if (collider.Entity.CompareTag(tag))
                {
                    deadly.Add(collider.Bounds);
                    break;
                }
        }
        colliders.Clear();
    }

    private static bool ForecastsItself(Entity entity)
    {
        for (Transform? t = entity.Transform; t is not null; t = t.Parent)
            if (t.Entity.GetComponent<ITimedHazard>() is not null && t.Entity.GetComponent<SpikeFall>() is null) return true;
        return false;
    }

    /// <summary>
    /// Runs <paramref name="plan"/> from <paramref name="body"/> towards <paramref name="direction"/> (−1 or +1),
    /// stopping at <paramref name="goalX"/> as the bot does. A wall counts as blocking only when it stops the hero
    /// on its feet after the last press: one brushed on the way up does not.
    /// </summary>
    /// <param name="settleSeconds">How long the hero must stand after its last press for the plan to end.</param>
    /// <param name="runAfterWait">How long running on after a wait is looked at.</param>
    public Outcome Play(HeroBody body, int direction, float goalX, Plan plan, float settleSeconds, float runAfterWait = 0f)
    {
        HeroTuning t = Tuning;
        int firstStep = StepOf(plan.First), secondStep = StepOf(plan.Second);
        int waitSteps = plan.Waits ? (int)MathF.Round(plan.Wait / Step) : 0;
        int lastPress = Math.Max(firstStep, secondStep);
        if (plan.Waits) lastPress = Math.Max(lastPress, waitSteps + (int)(runAfterWait / Step));
        int settleSteps = Math.Max(1, (int)MathF.Ceiling(settleSeconds / Step));
        int longest = lastPress + (int)(LongestLook / Step);
        int standing = 0;
        bool blocked = false;
        Vector2 size = new(t.Size.X * BoxWidthShare, t.Size.Y);
        Vector2 reach = t.Size + new Vector2(HazardMargin * 2f);
        body.Carrier = CarrierOf(body);
        if (body.Carrier < 0) LiftOutOfGround(ref body, size);

        for (int step = 0; step <= longest; step++)
        {
            StepsPlayed++;
            if (step == firstStep) Press(ref body, plan.First.Kind, t);
            if (step == secondStep) Press(ref body, plan.Second.Kind, t);
            int going = step < waitSteps ? 0 : direction;

            if (body.DashLeft > 0f)
            {
                body.Velocity = new Vector2(going * t.DashSpeed, 0f);
                body.DashLeft -= Step;
            }
            else body.Velocity = new Vector2(going * t.RunSpeed, body.Carrier >= 0 ? 0f : body.Velocity.Y - t.Gravity * Step);
            if ((goalX - body.Center.X) * direction <= 0f && body.DashLeft <= 0f) body.Velocity.X = 0f;

            if (body.Carrier >= 0) Ride(ref body, size, step);
            else MoveUpDown(ref body, size, step);
            if (!MoveAcross(ref body, size) && body.Grounded && step >= lastPress && going != 0) blocked = true;

            if (!body.Grounded && body.JumpsUsed == 0)
            {
                body.Coyote += Step;
                if (body.Coyote >= t.CoyoteTime) body.JumpsUsed = 1;
            }
            if (body.Center.Y < killY || TouchesDeadly(body.Center, reach, (step + 1) * Step))
                return new Outcome(false, blocked, false, body.Center.X * direction);

            // Standing counts only once the last press is made and no dash holds the hero up: a plan is not done mid-dash.
            standing = body.Grounded && body.DashLeft <= 0f && step > lastPress ? standing + 1 : 0;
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
                body.Carrier = -1;
                break;
            case MoveKind.Dash when body.CanDash:
                body.DashLeft = t.DashTime;
                body.CanDash = false;
                break;
        }
    }

    /// <summary>The elevator the hero stands on now, if any: the game makes the hero its child.</summary>
    private int CarrierOf(in HeroBody body)
    {
        if (hero.Transform.Parent?.Entity.GetComponent<Elevator>() is not { } under || !body.Grounded) return -1;
        return elevators.IndexOf(under);
    }

    /// <summary>Carried: the deck's move of this step, and off it once the box no longer stands over the deck.</summary>
    private void Ride(ref HeroBody body, Vector2 size, int step)
    {
        Vector2[] track = tracks[body.Carrier];
        int i = Math.Min(step, track.Length - 2);
        body.Center += track[i + 1] - track[i];
        float half = platformSizes[body.Carrier].X / 2f;
        Vector2 deck = track[i + 1];
        if (body.Center.X + size.X / 2f < deck.X - half || body.Center.X - size.X / 2f > deck.X + half)
        {
            body.Carrier = -1;
            body.Grounded = false;
        }
        else
        {
            body.Grounded = true;
            body.JumpsUsed = 0;
            body.Coyote = 0f;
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
        if (Cast(above, slim, new Vector2(0f, -LiftHeight), out float distance, out _) && distance < LiftHeight)
            body.Center.Y = above.Y - distance + Gap;
    }

    /// <summary>Falls or rises by this step's height; lands on a floor (or a pad, or an elevator's deck), stops under a ceiling.</summary>
    private void MoveUpDown(ref HeroBody body, Vector2 size, int step)
    {
        float dy = body.Velocity.Y * Step;
        if (dy == 0f) return;
        Vector2 slim = new(size.X - 2f * Skin, size.Y);
        if (dy < 0f && LandsOnDeck(ref body, size, dy, step)) return;
        if (Cast(body.Center, slim, new Vector2(0f, dy), out float distance, out Collider? hit))
        {
            body.Center.Y += MathF.Sign(dy) * MathF.Max(0f, distance - Gap);
            if (dy < 0f && hit is not null && pads.TryGetValue(hit, out Pad pad))
            {
                body.Velocity = new Vector2(body.Velocity.X, pad.Velocity.Y);
                body.Grounded = false;
                body.JumpsUsed = pad.CountsAsJump ? 1 : body.JumpsUsed;
                return;
            }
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

    private bool LandsOnDeck(ref HeroBody body, Vector2 size, float dy, int step)
    {
        float bottom = body.Center.Y - size.Y / 2f;
        for (int e = 0; e < tracks.Count; e++)
        {
            Vector2[] track = tracks[e];
            Vector2 deck = track[Math.Min(step + 1, track.Length - 1)];
            float half = platformSizes[e].X / 2f - DeckMargin;
            if (body.Center.X + size.X / 2f > deck.X + half || body.Center.X - size.X / 2f < deck.X - half) continue;
            if (bottom < deck.Y - Skin || bottom + dy > deck.Y) continue;
            body.Center.Y = deck.Y + size.Y / 2f + Gap;
            body.Velocity.Y = 0f;
            body.Grounded = true;
            body.JumpsUsed = 0;
            body.Coyote = 0f;
            body.Carrier = e;
            return true;
        }
        return false;
    }

    /// <summary>Runs by this step's width, rolling over low bumps; false when a wall stops it.</summary>
    private bool MoveAcross(ref HeroBody body, Vector2 size)
    {
        float dx = body.Velocity.X * Step;
        if (dx == 0f) return true;
        Vector2 flat = new(size.X, size.Y - 2f * Skin);
        var across = new Vector2(dx, 0f);
        if (!Cast(body.Center, flat, across, out float distance, out _))
        {
            body.Center.X += dx;
            return true;
        }
        Vector2 raised = body.Center + new Vector2(0f, StepUpHeight);
        if (!Cast(body.Center, flat, new Vector2(0f, StepUpHeight), out _, out _) && !Cast(raised, flat, across, out _, out _))
        {
            body.Center = raised + across;
            return true;
        }
        body.Center.X += MathF.Sign(dx) * MathF.Max(0f, distance - Gap);
        return false;
    }

    /// <summary>The nearest solid the box meets on the way, skipping triggers, the hero's own colliders, elevator decks (worked out apart) and lever handles (pushed aside).</summary>
    private bool Cast(Vector2 center, Vector2 size, Vector2 move, out float distance, out Collider? what)
    {
        float length = move.Length();
        int count = physics.BoxCast(center, size, 0f, move / length, hits, length, solidMask);
        for (int i = 0; i < count; i++)
        {
            RaycastHit hit = hits[i];
            if (hit.Collider is not { } collider || collider.IsTrigger || IsHero(collider.Entity) || notSolid.Contains(collider)) continue;
            distance = hit.Distance;
            what = collider;
            hits.Clear();
            return true;
        }
        hits.Clear();
        distance = length;
        what = null;
        return false;
    }

    private bool TouchesDeadly(Vector2 center, Vector2 size, float secondsAhead)
    {
        Vector2 half = size / 2f;
        Vector2 min = center - half, max = center + half;
        foreach ((Vector2 low, Vector2 high) in deadly)
            if (min.X < high.X && max.X > low.X && min.Y < high.Y && max.Y > low.Y) return true;
        foreach (ITimedHazard hazard in timed)
            if (hazard.Threatens(min, max, secondsAhead)) return true;
        foreach ((Vector2 at, Vector2 velocity) in balls)
            if (HazardGeometry.CircleTouchesBox(at + velocity * secondsAhead, ProjectileKinds.CannonBallRadius, min, max)) return true;
        return false;
    }

    private bool IsHero(Entity entity)
    {
        for (Transform? t = entity.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.Entity, hero)) return true;
        return false;
    }
}
