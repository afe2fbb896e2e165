using EmberIsles.Engine;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>What the bot does in a boss fight this frame: which way to hold, and whether to tap jump or attack.</summary>
public readonly record struct BossOrders(int Direction, bool Jump, bool Attack);

/// <summary>
/// The bot's boss fights. Once an arena has closed and until its boss is dead, it takes over from the run to the
/// door: it reads the boss the way a player learns one (where it stands, which way its next move goes, whether it
/// is winding up, charging or stunned), stands where the next move cannot reach, jumps what it sees coming, and
/// strikes whenever the boss is in reach in front of it, above all in the stun window.
/// </summary>
public sealed partial class BossFighter
{
    /// <summary>The sword reaches about this far beyond the hero's middle.</summary>
    public const float SwordReach = 1.9f;
    /// <summary>Close enough to a spot to stand there.</summary>
    public const float StandDistance = 0.25f;
    /// <summary>A charge this near (edge to edge) is jumped.</summary>
    public const float JumpChargeDistance = 2.2f;
    /// <summary>Room left between the hero and the body it stands behind.</summary>
    public const float BehindGap = 0.55f;

    /// <summary>A rock falling within this much either side of the hero is stepped away from.</summary>
    public const float RockDodgeWidth = 1.4f;
    public const float RockDodgeHeight = 9f;
    /// <summary>Keep this far from an arena end, where a leap lands.</summary>
    public const float EndMargin = 3.5f;

    private readonly List<CheckStartBoss> arenas = new();
    private readonly List<Skill2Boss3> rocks = new();
    private readonly List<Skill3Boss4> drops = new();
    private readonly List<Skill2Boss6> inks = new();

    /// <summary>The orders while a fight is on; null when there is none and the bot should head for the door.</summary>
    public BossOrders? Orders(Runtime runtime, Player hero, CharacterMovement2D movement)
    {
        Vector2 at = hero.Transform.Position;
        if (Fight(runtime) is not { } boss) return LeftBehind(runtime, at, movement);
        return boss switch
        {
            BoosSlime slime => Slime(slime, at, movement),
            Boss3 ogre => Ogre(runtime, ogre, at, movement),
            Boos4 golem => Golem(runtime, golem, at, movement),
            Boss2 bat => Bat(runtime, bat, at, movement),
            Boos5Lava lava => StandBehind(runtime, lava, at, movement),
            Boss6BachTuoc octopus => Octopus(runtime, octopus, at, movement),
            _ => Generic(boss, at, movement),
        };
    }

    private readonly List<Skill1Boss4> spikeSets = new();

    /// <summary>Spikes a dead golem left up stand in the way out: jump them, else let the run to the door go on.</summary>
    private BossOrders? LeftBehind(Runtime runtime, Vector2 hero, CharacterMovement2D movement)
    {
        runtime.FindObjectsOfType(spikeSets);
        BossOrders? orders = null;
        int ahead = movement.facingRight ? 1 : -1;
        foreach (Skill1Boss4 set in spikeSets)
            if (set.IsArmed && SpikeUnder(set, hero.X + ahead * 1.8f) is not null && movement.grounded) orders = new BossOrders(ahead, true, false);
        spikeSets.Clear();
        return orders;
    }

    /// <summary>The boss of an arena that has closed and whose boss still lives.</summary>
    private BossBase? Fight(Runtime runtime)
    {
        runtime.FindObjectsOfType(arenas);
        BossBase? found = null;
        foreach (CheckStartBoss arena in arenas)
            if (arena.isStartBoss && arena.boss is BossBase { isDeath: false, IsAlive: true } boss) found = boss;
        arenas.Clear();
        return found;
    }

    /// <summary>
    /// The slime charges from end to end: stand between it and the wall it is at, on the side its next charge
    /// leaves from, and strike it there; a charge coming at the hero is jumped.
    /// </summary>
    private static BossOrders Slime(BoosSlime slime, Vector2 hero, CharacterMovement2D movement)
    {
        if (slime.pos1 is null || slime.pos2 is null) return Generic(slime, hero, movement);
        float half = HalfWidth(slime);
        if (slime.isAttack)
        {
            float towards = (slime.isLeftAttack ? slime.pos1 : slime.pos2).Position.X;
            return Dodge(slime, hero, movement, MathF.Sign(towards - slime.Transform.Position.X));
        }
        // Between charges it sits at an end; the next charge leaves it for the other end.
        float x = slime.Transform.Position.X;
        float left = slime.pos2.Position.X, right = slime.pos1.Position.X;
        float away = MathF.Abs(x - left) < MathF.Abs(x - right) ? 1f : -1f;
        float spot = x - away * (half + BehindGap + HeroHalfWidth);
        return StandAndStrike(slime, hero, movement, spot);
    }

    /// <summary>
    /// The ogre: run from a leap (away from it, or back past it when an arena end is near), keep off the arena's
    /// ends where its second leap lands, step out from under falling rocks, and otherwise stand behind it, where
    /// its volley never goes, striking.
    /// </summary>
    private BossOrders Ogre(Runtime runtime, Boss3 ogre, Vector2 hero, CharacterMovement2D movement)
    {
        float x = ogre.Transform.Position.X;
        float left = ogre.posLeft?.Position.X ?? x - 10f, right = ogre.postRight?.Position.X ?? x + 10f;
        if (ogre.isAttack)
        {
            float away = hero.X >= x ? 1f : -1f;
            if ((away > 0f && hero.X > right - EndMargin) || (away < 0f && hero.X < left + EndMargin)) away = -away;
            float goal = Math.Clamp(hero.X + away * 4f, left + EndMargin, right - EndMargin);
            return new BossOrders(MathF.Abs(goal - hero.X) > StandDistance ? MathF.Sign(goal - hero.X) : 0, false, false);
        }
        if (RockAbove(runtime, hero) is float rockX) return new BossOrders(hero.X >= rockX ? 1 : -1, false, false);
        // Behind it: the volley flies the way it faces (scale 1 faces left).
        float behind = ogre.Transform.LocalScale.X > 0f ? 1f : -1f;
        if (ogre.IsStunned) behind = hero.X >= x ? 1f : -1f;
        float spot = Math.Clamp(x + behind * (HalfWidth(ogre) + BehindGap + HeroHalfWidth), left - EndMargin, right + EndMargin);
        return StandAndStrike(ogre, hero, movement, spot);
    }

    /// <summary>
    /// The golem charges end to end like the slime: stand behind it at its end, step off a spike's warning mark,
    /// jump a raised spike in the way, and step out from under rocks.
    /// </summary>
    private BossOrders Golem(Runtime runtime, Boos4 golem, Vector2 hero, CharacterMovement2D movement)
    {
        if (golem.pos1 is null || golem.pos2 is null) return Generic(golem, hero, movement);
        if (golem.isAttack)
        {
            float towards = (golem.isLeftAttack ? golem.pos1 : golem.pos2).Position.X;
            return Dodge(golem, hero, movement, MathF.Sign(towards - golem.Transform.Position.X));
        }
        if (golem.skill1Boss4 is { IsArmed: true } spikes && SpikeUnder(spikes, hero.X) is float spikeX)
            return new BossOrders(hero.X >= spikeX ? 1 : -1, false, false);
        if (RockAbove(runtime, hero) is float rockX) return new BossOrders(hero.X >= rockX ? 1 : -1, false, false);
        float x = golem.Transform.Position.X;
        float away = MathF.Abs(x - golem.pos2.Position.X) < MathF.Abs(x - golem.pos1.Position.X) ? 1f : -1f;
        float spot = x - away * (HalfWidth(golem) + BehindGap + HeroHalfWidth);
        BossOrders orders = StandAndStrike(golem, hero, movement, spot);
        if (orders.Direction != 0 && golem.skill1Boss4 is { IsArmed: true } set && SpikeUnder(set, hero.X + orders.Direction * 1.6f) is not null)
            return orders with { Jump = movement.grounded };
        return orders;
    }

    /// <summary>Keep running while the bat beast shoots, so each shot lands where the hero was.</summary>
    private int weave = 1;

    /// <summary>Out of reach of the slam's waves until it sits stunned; then in to strike.</summary>
    public const float SlamKeepOff = 8.5f;

    /// <summary>
    /// The bat beast: while it flies and fires, run to and fro across the arena's middle so its shots, aimed where
    /// the hero stands, miss; when it is down at an end, keep out past its shock waves, and strike it once stunned.
    /// </summary>
    private BossOrders Bat(Runtime runtime, Boss2 bat, Vector2 hero, CharacterMovement2D movement)
    {
        float x = bat.Transform.Position.X;
        float left = bat.posLeft?.Position.X ?? x - 10f, right = bat.postRight?.Position.X ?? x + 10f;
        bool down = bat.posLeft is not null && bat.postRight is not null
            && MathF.Abs(bat.Transform.Position.Y - bat.posLeft.Position.Y) < 0.3f
            && (MathF.Abs(x - left) < 0.3f || MathF.Abs(x - right) < 0.3f);
        if (bat.IsStunned) return StandAndStrike(bat, hero, movement, x + MathF.Sign((left + right) / 2f - x) * (HalfWidth(bat) + HeroHalfWidth + BehindGap));
        if (down || bat.IsSlamming)
        {
            float safe = x + MathF.Sign((left + right) / 2f - x) * SlamKeepOff;
            return new BossOrders(MathF.Abs(safe - hero.X) > StandDistance ? MathF.Sign(safe - hero.X) : 0, false, false);
        }
        float middle = (left + right) / 2f, reach = (right - left) / 2f;
        if (hero.X > middle + reach) weave = -1;
        else if (hero.X < middle - reach) weave = 1;
        else if (ShotMeets(runtime, hero, weave) && !ShotMeets(runtime, hero, -weave)) weave = -weave;
        return new BossOrders(weave, false, false);
    }

    private readonly List<BulletBoss2> shots = new();

    /// <summary>True when a shot on its way down would meet the hero running on along <paramref name="way"/>.</summary>
    private bool ShotMeets(Runtime runtime, Vector2 hero, int way)
    {
        runtime.FindObjectsOfType(shots);
        bool meets = false;
        foreach (BulletBoss2 shot in shots)
        {
            if (!shot.Entity.ActiveInHierarchy || shot.direction.Y >= 0f) continue;
            float speed = shot.speed * runtime.Time.FixedDeltaTime;
            float t = (shot.Transform.Position.Y - hero.Y) / (-shot.direction.Y * speed);
            if (t < 0f || t > 2f) continue;
            float landX = shot.Transform.Position.X + shot.direction.X * speed * t;
            float heroX = hero.X + way * HeroBuilder.RunSpeed * t;
            if (MathF.Abs(landX - heroX) < ShotMargin) meets = true;
        }
        shots.Clear();
        return meets;
    }

    /// <summary>A shot passing closer than this to the hero's middle hits.</summary>
    public const float ShotMargin = 1.4f;

    /// <summary>The x of the chosen spike (warned or up) whose ground <paramref name="x"/> is on, or null.</summary>
    private static float? SpikeUnder(Skill1Boss4 spikes, float x)
    {
        const float Reach = 1.6f; // half a cluster and half the hero, with a little room
        foreach (int id in new[] { spikes.id_1, spikes.id_2 })
        {
            if (id < 0 || id >= spikes.spike.Length) continue;
            float at = spikes.spike[id].Position.X;
            if (MathF.Abs(at - x) < Reach) return at;
        }
        return null;
    }

    /// <summary>The x of a rock, lava drop or ink ball falling onto the hero, or null.</summary>
    private float? RockAbove(Runtime runtime, Vector2 hero)
    {
        float? found = null;
        Falling(runtime, rocks, hero, ref found);
        Falling(runtime, drops, hero, ref found);
        runtime.FindObjectsOfType(inks);
        foreach (Skill2Boss6 ink in inks) if (ink.isDown) Near(ink, hero, ref found);
        inks.Clear();
        return found;
    }

    private static void Falling<T>(Runtime runtime, List<T> found, Vector2 hero, ref float? x) where T : Component
    {
        runtime.FindObjectsOfType(found);
        foreach (T thing in found) Near(thing, hero, ref x);
        found.Clear();
    }

    private static void Near(Component thing, Vector2 hero, ref float? x)
    {
        if (!thing.Entity.ActiveInHierarchy) return;
        Vector2 offset = thing.Transform.Position - hero;
        if (MathF.Abs(offset.X) < RockDodgeWidth && offset.Y > 0f && offset.Y < RockDodgeHeight) x = thing.Transform.Position.X;
    }

    /// <summary>
    /// A boss that stands its ground and fires and slams to its front (the art faces left, so its front is its
    /// facing side): stand at its back, step out from under what rains down, and strike.
    /// </summary>
    private BossOrders StandBehind(Runtime runtime, BossBase boss, Vector2 hero, CharacterMovement2D movement)
    {
        if (RockAbove(runtime, hero) is float rockX) return new BossOrders(hero.X >= rockX ? 1 : -1, false, false);
        float behind = boss.Transform.LocalScale.X > 0f ? 1f : -1f;
        float spot = boss.Transform.Position.X + behind * (HalfWidth(boss) + BehindGap + HeroHalfWidth);
        return StandAndStrike(boss, hero, movement, spot);
    }

    /// <summary>Any other boss: keep out of its reach, come in to strike while it is stunned.</summary>
    private static BossOrders Generic(BossBase boss, Vector2 hero, CharacterMovement2D movement)
    {
        float x = boss.Transform.Position.X;
        float side = hero.X < x ? -1f : 1f;
        float spot = boss.IsStunned ? x + side * (HalfWidth(boss) + HeroHalfWidth + BehindGap) : x + side * 6f;
        return StandAndStrike(boss, hero, movement, spot);
    }

    private static float HeroHalfWidth => HeroBuilder.ColliderSize.X / 2f;

    private static float HalfWidth(BossBase boss) =>
        (boss.GetComponent<BoxCollider>()?.Size.X ?? 2f) * MathF.Abs(boss.Transform.LocalScale.X) / 2f;

    /// <summary>Walks to <paramref name="spot"/>; there, turns to the boss and swings whenever it is in reach.</summary>
    private static BossOrders StandAndStrike(BossBase boss, Vector2 hero, CharacterMovement2D movement, float spot)
    {
        float x = boss.Transform.Position.X;
        float toBoss = MathF.Sign(x - hero.X);
        bool facing = movement.facingRight == toBoss > 0f;
        bool inReach = MathF.Abs(x - hero.X) < HalfWidth(boss) + SwordReach && MathF.Abs(boss.Transform.Position.Y - hero.Y) < 3f;
        float off = spot - hero.X;
        int direction = MathF.Abs(off) > StandDistance ? MathF.Sign(off) : 0;
        // At the spot, a hero looking away turns round with the lightest touch towards the boss.
        if (direction == 0 && !facing) direction = (int)toBoss;
        return new BossOrders(direction, false, inReach && facing && movement.grounded);
    }

    /// <summary>A body charging along <paramref name="heading"/>: jump it when it is about to run the hero over.</summary>
    private static BossOrders Dodge(BossBase boss, Vector2 hero, CharacterMovement2D movement, float heading)
    {
        float gap = (hero.X - boss.Transform.Position.X) * heading - HalfWidth(boss) - HeroHalfWidth;
        bool coming = gap > -HalfWidth(boss) && gap < JumpChargeDistance;
        bool jump = coming && (movement.grounded || movement.rig.Velocity.Y < 0f);
        // Jumping towards the charge carries the hero over it sooner.
        return new BossOrders(coming ? -(int)heading : 0, jump, false);
    }
}
