/*
 * Moves a hero by writing velocities to its body, and lets it spring off tagged objects. Update
 * turns input into Dir, the facing, a jump force and the bash, while FixedUpdate turns Dir into
 * horizontal velocity, except during a bash. A bash passes through two states: IsChosingDir holds
 * from press to release with the runtime's time scale at 0, then IsBashing holds until BashTime
 * runs out. Awake must run first, since it takes the body and box collider from the hero's own
 * object.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A keyboard-and-mouse hero controller with a bash move, apart from <see cref="CharacterMovement2D"/>: run with
/// the horizontal keys, jump with Space when grounded; near an object tagged "BashAble" (it turns yellow) hold the
/// right mouse button to stop time and aim, release to spring off it towards the mouse while the object is
/// pushed the other way.
/// </summary>
public sealed class Movement : Behaviour
{
    public const string BashAbleTag = "BashAble";
    /// <summary>How far below its collider the controller looks for ground.</summary>
    public const float GroundProbeDistance = 0.03f;
    /// <summary>Impulse given to the bashed object, against the bash direction.</summary>
    public const float BashRecoil = -50f;
    public const float ChosenScale = 1.4f;
    /// <summary>Shorter bash aims than this have no direction.</summary>
    private const float ShortestAim = 0.00001f;
    /// <summary>
    /// Upper limit on the hits one proximity query can hand back.
    /// </summary>
    private const int HitScratchSize = 16;
    private static readonly Color NearTint = new(1f, 0.92156863f, 0.015686275f, 1f);

    public float Movement_Speed;
    public Rigidbody PlayerRb = null!;
    public float Dir;
    public float Jump_Power;
    public int LayerMask;
    public Collider Col = null!;
    public float Raduis;
    public Entity? BashAbleObj;
    public bool NearToBashAbleObj;
    public bool IsChosingDir;
    public bool IsBashing;
    public float BashPower;
    public float BashTime;
    public Entity? Arrow;
    public Vector3 BashDir;
    public float BashTimeReset;

    [NotCopied] private readonly RaycastHit[] hits = new RaycastHit[HitScratchSize];
    [NotCopied] private bool rightMouseWasDown;

    protected override void Awake()
    {
        // Keeps the configured duration, because BashTime itself is the countdown and is refilled
        // from here after each bash.
        BashTimeReset = BashTime;
        PlayerRb = GetComponent<Rigidbody>()!;
        Col = GetComponent<BoxCollider>()!;
    }

    protected override void Update()
    {
        InputState input = Runtime.Input;
        Dir = HorizontalAxis(input) * Movement_Speed;
        Face(Dir > 0f);
        Jump(input);
        Bash(input);
    }

    protected override void FixedUpdate()
    {
        // Leaves the velocity written by Bash in place; run input would otherwise overwrite its
        // horizontal part.
        if (IsBashing) return;
        PlayerRb.Velocity = new Vector2(Dir * Time.FixedDeltaTime, PlayerRb.Velocity.Y);
    }

    private void Jump(InputState input)
    {
        if (!input.GetKeyDown(Key.Space) || !Grounded()) return;
        PlayerRb.AddForce(Transform.Up * Jump_Power);
    }

    private bool Grounded()
    {
        if (!Alive(Col)) return false;
        (Vector2 min, Vector2 max) = Col.Bounds;
        // Sweeps the collider's own box down a short way. Bounds from (-0.5, 0) to (0.5, 2) give
        // centre (0, 1) and size (1, 2).
        return Runtime.Physics.BoxCast((min + max) * 0.5f, max - min, 0f, -Vector2.UnitY, GroundProbeDistance, LayerMask).Collider is not null;
    }

    private void Bash(InputState input)
    {
        FindBashable();
        bool rightDown = input.RightMouseDown;
        // Press and release are found by comparing with the last frame, so each is true for one
        // frame; the stored state must be updated only after both.
        bool pressed = rightDown && !rightMouseWasDown;
        bool released = !rightDown && rightMouseWasDown;
        rightMouseWasDown = rightDown;

        if (NearToBashAbleObj && BashAbleObj is not null)
        {
            Tint(BashAbleObj, NearTint);
            if (pressed) ChooseDirection(BashAbleObj);
            else if (released && IsChosingDir) Release(BashAbleObj, input);
        }
        else if (BashAbleObj is not null) Tint(BashAbleObj, Color.White);

        if (!IsBashing) return;
        // The bash ends on the frame after the countdown reaches zero or less: from 0.1 with 0.04
        // second frames, three frames push and the fourth stops.
        if (BashTime > 0f)
        {
            BashTime -= Time.DeltaTime;
            Vector3 v = BashDir * BashPower * Time.DeltaTime;
            PlayerRb.Velocity = new Vector2(v.X, v.Y);
        }
        else
        {
            IsBashing = false;
            BashTime = BashTimeReset;
            PlayerRb.Velocity = new Vector2(PlayerRb.Velocity.X, 0f);
        }
    }

    private void FindBashable()
    {
        // With no direction and no distance, the cast is an overlap test of radius Raduis round
        // the hero.
        int count = Runtime.Physics.CircleCast(Transform.Position, Raduis, Vector2.Zero, hits, 0f);
        for (int i = 0; i < count; i++)
        {
            NearToBashAbleObj = false;
            Entity hit = hits[i].Collider!.Entity;
            if (!hit.CompareTag(BashAbleTag)) continue;
            NearToBashAbleObj = true;
            BashAbleObj = hit;
            // Stopping here keeps a later untagged hit from clearing the flag.
            break;
        }
    }

    private void ChooseDirection(Entity target)
    {
        Runtime.Time.TimeScale = 0f;
        target.Transform.LocalScale = new Vector2(ChosenScale, ChosenScale);
        if (Arrow is not null)
        {
            Arrow.SetActive(true);
            Arrow.Transform.Position = target.Transform.Position;
        }
        IsChosingDir = true;
    }

    private void Release(Entity target, InputState input)
    {
        Runtime.Time.TimeScale = 1f;
        target.Transform.LocalScale = Vector2.One;
        IsChosingDir = false;
        IsBashing = true;
        PlayerRb.Velocity = Vector2.Zero;
        // The hero moves onto the target before the aim is taken, so the direction runs from the
        // target to the mouse.
        Transform.Position = target.Transform.Position;
        Vector2 aim = MouseWorld(input) - Transform.Position;
        BashDir = new Vector3(aim, 0f);
        Face(BashDir.X > 0f);
        // Normalizing a zero vector would give NaN, so a tiny aim becomes no direction. An aim of
        // (3, 4) becomes (0.6, 0.8), and the target's impulse is then (-30, -40).
        BashDir = BashDir.Length() > ShortestAim ? Vector3.Normalize(BashDir) : Vector3.Zero;
        target.GetComponent<Rigidbody>()?.AddImpulse(new Vector2(BashDir.X, BashDir.Y) * BashRecoil);
        Arrow?.SetActive(false);
    }

    private Vector2 MouseWorld(InputState input)
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        return camera is not null && camera.IsAlive ? camera.ScreenToWorld(input.MousePosition, Runtime.Screen) : input.MousePosition;
    }

    /// <summary>Facing left is the hero turned about the vertical axis: mirrored.</summary>
    private void Face(bool right)
    {
        Vector2 scale = Transform.LocalScale;
        // Taking the absolute value first makes repeated calls with the same side harmless.
        float x = right ? MathF.Abs(scale.X) : -MathF.Abs(scale.X);
        if (x != scale.X) Transform.LocalScale = new Vector2(x, scale.Y);
    }

    private static void Tint(Entity target, Color color)
    {
        if (target.GetComponent<Renderer>() is { } renderer) renderer.Color = color;
    }

    /// <summary>-1, 0 or +1 from the horizontal keys or the stick.</summary>
    public static float HorizontalAxis(InputState input)
    {
        float axis = 0f;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) axis -= 1f;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) axis += 1f;
        // The stick counts only when the keys give 0, including when opposite keys cancel out; a
        // lean of -0.7 yields a full -1.
        if (axis == 0f && input.GamepadConnected && MathF.Abs(input.LeftStick.X) >= InputManager.StickThreshold)
            axis = MathF.Sign(input.LeftStick.X);
        return axis;
    }
}
