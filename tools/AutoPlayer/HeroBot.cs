using EmberIsles.Desktop.Scripting;
using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;
using EmberIsles.Game;
using Microsoft.Xna.Framework;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Plays a level from the keys alone, writing what it presses as an input script. Each frame it looks at the
/// hero and the level as the last frame left them: it holds LEFT or RIGHT towards its goal (the key of a shut
/// gate, a cage that hides the exit, or else the exit door), lets the <see cref="Planner"/> choose when to tap
/// JUMP or DASH so that it clears pits, walls, steps and spikes, jumps for a goal over its head, swings at an
/// enemy in reach (one that blocks its way gets swung at until it falls), jumps a dart flying at it, holds back
/// while a glob of lava comes down just ahead, and jumps when it has stopped getting anywhere. It stands still when
/// its plan says to wait (for a hazard to pass, an elevator to come). On the home screen
/// (a level past the tutorial starts there) it presses play. Once the level is won it lets go of everything.
/// </summary>
public sealed class HeroBot : ScriptAuthor
{
    public const string Left = "LEFT";
    public const string Right = "RIGHT";
    public const string Jump = "JUMP";
    public const string Attack = "ATTACK";
    public const string Dash = "DASH";
    /// <summary>Close enough to the goal to stop there.</summary>
    public const float ArriveDistance = 0.2f;
    /// <summary>An enemy nearer than this in front, and about level with the hero, gets a swing.</summary>
    public const float AttackReach = 2f;
    public const float AttackHeight = 1.5f;
    /// <summary>A goal this far above the hero's middle is out of reach without jumping.</summary>
    public const float ReachUpHeight = 1.2f;
    /// <summary>A jump or dash has surely acted this many frames after its press.</summary>
    public const int JumpActsFrames = 4;
    /// <summary>A goal that moved further than this is a new goal (a key carried off, a door shown).</summary>
    public const float GoalMovedDistance = 1f;
    /// <summary>Getting no nearer the goal than this…</summary>
    public const float StuckDistance = 0.5f;
    /// <summary>…for this long counts as stuck, and the bot jumps.</summary>
    public const float StuckSeconds = 1.5f;
    /// <summary>In a level without an exit door the bot heads for this far short of the ground's far end.</summary>
    public const float NoDoorGoalInset = 2f;
    /// <summary>On the home screen the bot presses play, and again after this many frames until a level opens.</summary>
    public const int HomePlayEvery = 120;
    public const string PlayButton = "playButton";
    /// <summary>A dart nearer than this, coming at the hero about level with it, is jumped.</summary>
    public const float DartJumpDistance = 3.5f;
    public const float DartHeight = 1.2f;
    /// <summary>A glob of lava falling within this much ahead of the hero is waited out.</summary>
    public const float LavaWaitAhead = 3f;
    private const float FrameSeconds = HostOptions.FrameSeconds;

    private static readonly string[] Actions = { Left, Right, Jump, Attack, Dash };
    private static readonly string[] Taps = { Jump, Attack, Dash };

    private readonly Dictionary<string, bool> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> pressedAt = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> releasedAt = new(StringComparer.Ordinal);
    private readonly List<EnemyBase> enemies = new();
    private readonly List<DoorKey> gates = new();
    private readonly List<RescueBoxV2> cages = new();
    private readonly List<BulletEnemy> darts = new();
    private readonly List<LavaBullet> globs = new();
    private long homeSince = -1;
    private readonly Foresight foresight = new();
    private readonly Planner planner;
    private readonly BossFighter bossFighter = new();
    private Player? player;
    private LevelScene? level;
    private bool wasDead;
    private long frame;
    private int lastDirection;
    private float nearestToGoal = float.MaxValue;
    private Vector2 lastGoal;
    private float stuckFor;

    private readonly TextWriter? thoughts;

    public HeroBot(TextWriter? thoughts = null)
    {
        this.thoughts = thoughts;
        planner = new Planner(foresight);
        if (thoughts is not null)
            planner.Searched = (body, run, plan, outcome) => thoughts.WriteLine(
                $"  frame {frame}: at ({body.Center.X:0.00}, {body.Center.Y:0.00}) v ({body.Velocity.X:0.0}, {body.Velocity.Y:0.0}) " +
                $"{(body.Grounded ? "ground" : "air")} jumps {body.JumpsUsed}; run {run}; chose {plan} → {outcome}");
        foreach (string action in Actions) held[action] = false;
    }

    /// <summary>The level number the bot last played in, 0 before it reached one.</summary>
    public int Level { get; private set; }
    public long? EnteredAtFrame { get; private set; }
    public long? ReachedDoorAtFrame { get; private set; }
    public long? WonAtFrame { get; private set; }
    public int Deaths { get; private set; }
    public int Jumps { get; private set; }
    public int Dashes { get; private set; }
    public int Swings { get; private set; }
    public int TimesStuck { get; private set; }
    public Vector2 LastHeroPosition { get; private set; }
    public long PlanSearches => planner.Searches;
    public long StepsForeseen => foresight.StepsPlayed;

    protected override void Decide(Runtime runtime, long frame)
    {
        this.frame = frame;
        foreach (string tap in Taps)
            if (held[tap] && pressedAt[tap] < frame)
            {
                Set(tap, false);
                releasedAt[tap] = frame;
            }

        // Once won, the bot's level is done: the tutorial's levels open the next one straight away, and playing on
        // into it would make a recording of the wrong level.
        if (GameManager.isWin || WonAtFrame is not null)
        {
            WonAtFrame ??= frame;
            LetGoOfAll();
            return;
        }
        if (WonAtFrame is null && runtime.Scenes.Active?.Name == LoadSceceManager.HomeSceneName)
        {
            PressPlay(frame);
            LetGoOfAll();
            return;
        }
        homeSince = -1;
        if (!FindLevel(runtime) || player!.characterMovement2D is not { } movement || !movement.charCollider.Enabled)
        {
            LetGoOfAll();
            return;
        }
        EnteredAtFrame ??= frame;
        if (player.isDeath)
        {
            if (!wasDead)
            {
                Deaths++;
                thoughts?.WriteLine($"  frame {frame}: died at ({player.Transform.Position.X:0.00}, {player.Transform.Position.Y:0.00})");
            }
            wasDead = true;
            nearestToGoal = float.MaxValue; // it starts again from the last checkpoint
            planner.Reset();
            LetGoOfAll();
            return;
        }
        wasDead = false;
        if (movement.isBubble) return; // the bubble carries the hero until it pops

        Vector2 position = player.Transform.Position;
        LastHeroPosition = position;
        if (bossFighter.Orders(runtime, player, movement) is { } orders)
        {
            FollowBossOrders(orders, frame);
            return;
        }
        Vector2 target = Goal(runtime, level!, position, out bool atDoor);
        if (Vector2.DistanceSquared(target, lastGoal) > GoalMovedDistance * GoalMovedDistance)
        {
            lastGoal = target;
            nearestToGoal = float.MaxValue; // a new goal: getting nearer starts again
        }
        float goal = target.X;
        float distance = MathF.Abs(goal - position.X);
        int direction = distance < ArriveDistance ? 0 : MathF.Sign(goal - position.X);
        if (direction != 0 && LavaComingDown(runtime, position, direction))
        {
            Set(Right, false);
            Set(Left, false);
            SwingAtEnemies(runtime, position, direction, frame);
            return;
        }
        if (direction != lastDirection) planner.Reset();
        lastDirection = direction;
        if (direction == 0)
        {
            Set(Right, false);
            Set(Left, false);
            if (atDoor && movement.grounded) ReachedDoorAtFrame ??= frame;
            if (!atDoor) ReachUp(movement, target, position, frame);
            return;
        }

        // A press not yet seen in the hero's state would be planned again: wait until it has acted.
        if (frame - LastMoveFrame() >= JumpActsFrames)
        {
            foresight.Prepare(runtime, player, level!.groundMin.Y);
            Plan plan = planner.Choose(HeroBody.Of(player), direction, goal, FrameSeconds);
            if (plan.First.IsSet && plan.First.At <= FrameSeconds / 2f && TryTap(plan.First.Kind, frame)) planner.Pressed();
        }
        bool waiting = planner.Waiting;
        Set(Right, direction > 0 && !waiting);
        Set(Left, direction < 0 && !waiting);

        SwingAtEnemies(runtime, position, direction, frame);
        if (movement.grounded && DartComing(runtime, position)) TryTap(MoveKind.Jump, frame);
        if (waiting) stuckFor = 0f; // standing still on purpose is not being stuck
        else WatchForStuck(distance, frame);
    }

    /// <summary>In a boss fight the fighter says where to go and when to jump and strike.</summary>
    private void FollowBossOrders(BossOrders orders, long frame)
    {
        Set(Right, orders.Direction > 0);
        Set(Left, orders.Direction < 0);
        if (orders.Direction != lastDirection) planner.Reset();
        lastDirection = orders.Direction;
        nearestToGoal = float.MaxValue;
        if (orders.Jump && frame - pressedAt.GetValueOrDefault(Jump, long.MinValue / 2) >= JumpActsFrames) TryTap(MoveKind.Jump, frame);
        if (orders.Attack && !held[Attack] && releasedAt.GetValueOrDefault(Attack, -1) != frame)
        {
            Set(Attack, true);
            pressedAt[Attack] = frame;
            Swings++;
        }
    }

    /// <summary>
    /// A level past the tutorial opens on the home screen: play, once the home panel is on top and its button takes
    /// a press (a click that finds nothing would be a warning in the trace), and again now and then until a level opens.
    /// </summary>
    private void PressPlay(long frame)
    {
        if (!PlayButtonReady()) return;
        if (homeSince >= 0 && frame - homeSince < HomePlayEvery) return;
        homeSince = frame;
        Click(PlayButton);
    }

    private static bool PlayButtonReady()
    {
        for (int layer = CanvasManager.OpenedUIStack.Length - 1; layer >= 0; layer--)
        {
            List<BaseUIMenu> open = CanvasManager.OpenedUIStack[layer];
            for (int i = open.Count - 1; i >= 0; i--)
                if (Component.Alive(open[i]))
                    return open[i] is HomePanel { playButton: { IsAlive: true } play } && play.Button.IsInteractable() && play.Entity.ActiveInHierarchy;
        }
        return false;
    }

    /// <summary>A dart flying at the hero, about level with it and near.</summary>
    private bool DartComing(Runtime runtime, Vector2 hero)
    {
        runtime.FindObjectsOfType(darts);
        bool coming = false;
        foreach (BulletEnemy dart in darts)
        {
            Vector2 offset = hero - dart.Transform.Position;
            if (MathF.Sign(offset.X) == MathF.Sign(dart.xDirection) && MathF.Abs(offset.X) < DartJumpDistance && MathF.Abs(offset.Y) < DartHeight)
            {
                coming = true;
                break;
            }
        }
        darts.Clear();
        return coming;
    }

    /// <summary>A glob of lava on its way down just ahead: running on would take it on the head.</summary>
    private bool LavaComingDown(Runtime runtime, Vector2 hero, int direction)
    {
        runtime.FindObjectsOfType(globs);
        bool coming = false;
        foreach (LavaBullet glob in globs)
        {
            Vector2 offset = glob.Transform.Position - hero;
            if (offset.X * direction > -0.5f && offset.X * direction < LavaWaitAhead && offset.Y > 0f
                && glob.rd is { } body && body.Velocity.Y < 0f)
            {
                coming = true;
                break;
            }
        }
        globs.Clear();
        return coming;
    }

    private bool FindLevel(Runtime runtime)
    {
        if (player is not { IsAlive: true }) player = runtime.FindObjectOfType<Player>();
        if (level is not { IsAlive: true }) level = runtime.FindObjectOfType<LevelScene>();
        if (level is not null) Level = level.level;
        return player is not null && level is not null;
    }

    /// <summary>
    /// Where to go now: the nearest key that a shut gate still waits for, else the nearest cage whose exit is
    /// still hidden, else the exit door (the far end of the ground in a level without one).
    /// </summary>
    private Vector2 Goal(Runtime runtime, LevelScene level, Vector2 hero, out bool atDoor)
    {
        Vector2? goal = null;
        runtime.FindObjectsOfType(gates);
        foreach (DoorKey gate in gates)
            if (!gate.isOpen && gate.keyDoor is { IsAlive: true, IsCollected: false } key && key.Entity.ActiveInHierarchy)
                goal = Nearer(goal, key.Transform.Position, hero);
        gates.Clear();
        if (goal is null)
        {
            runtime.FindObjectsOfType(cages);
            foreach (RescueBoxV2 cage in cages)
                if (cage.doorOpen is { ActiveSelf: false }) goal = Nearer(goal, cage.Transform.Position, hero);
            cages.Clear();
        }
        atDoor = goal is null;
        return goal ?? (level.hasDoor ? level.doorPoint : new Vector2(level.groundMax.X - NoDoorGoalInset, level.groundMax.Y));
    }

    private static Vector2 Nearer(Vector2? best, Vector2 candidate, Vector2 hero) =>
        best is { } b && Vector2.DistanceSquared(b, hero) <= Vector2.DistanceSquared(candidate, hero) ? b : candidate;

    /// <summary>Under a goal that floats above the hero's head: jump, and jump again once the first has topped out.</summary>
    private void ReachUp(CharacterMovement2D movement, Vector2 target, Vector2 position, long frame)
    {
        if (target.Y < position.Y + ReachUpHeight || frame - pressedAt.GetValueOrDefault(Jump, long.MinValue / 2) < JumpActsFrames) return;
        bool fromGround = movement.grounded && movement.currenCountJump == 0;
        bool atTop = !movement.grounded && movement.rig.Velocity.Y <= 0f && movement.currenCountJump < movement.countJump;
        if (fromGround || atTop) TryTap(MoveKind.Jump, frame);
    }

    private long LastMoveFrame() =>
        Math.Max(pressedAt.GetValueOrDefault(Jump, long.MinValue / 2), pressedAt.GetValueOrDefault(Dash, long.MinValue / 2));

    private bool TryTap(MoveKind kind, long frame)
    {
        string action = kind == MoveKind.Dash ? Dash : Jump;
        // A tap is let go the frame after it; a key let go in this frame is pressed again in the next at the soonest.
        if (held[action] || releasedAt.GetValueOrDefault(action, -1) == frame) return false;
        Set(action, true);
        pressedAt[action] = frame;
        if (kind == MoveKind.Dash) Dashes++;
        else Jumps++;
        return true;
    }

    private void SwingAtEnemies(Runtime runtime, Vector2 position, int direction, long frame)
    {
        if (held[Attack] || releasedAt.GetValueOrDefault(Attack, -1) == frame) return;
        runtime.FindObjectsOfType(enemies);
        foreach (EnemyBase enemy in enemies)
        {
            if (enemy.isDeath) continue;
            Vector2 offset = enemy.Transform.Position - position;
            if (offset.X * direction < 0f || MathF.Abs(offset.X) > AttackReach || MathF.Abs(offset.Y) > AttackHeight) continue;
            Set(Attack, true);
            pressedAt[Attack] = frame;
            Swings++;
            break;
        }
        enemies.Clear();
    }

    private void WatchForStuck(float distance, long frame)
    {
        if (distance < nearestToGoal - StuckDistance)
        {
            nearestToGoal = distance;
            stuckFor = 0f;
            return;
        }
        stuckFor += FrameSeconds;
        if (stuckFor < StuckSeconds) return;
        TimesStuck++;
        stuckFor = 0f;
        planner.Reset();
        TryTap(MoveKind.Jump, frame);
    }

    private void LetGoOfAll()
    {
        foreach (string action in Actions) Set(action, false);
    }

    private void Set(string action, bool down)
    {
        if (held[action] == down) return;
        held[action] = down;
        if (down) Down(action);
        else Up(action);
    }
}
