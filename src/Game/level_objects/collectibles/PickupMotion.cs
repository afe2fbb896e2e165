using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What makes a pickup read as one: its picture bobs gently, the soft glow behind it breathes, and a coin now and
/// then turns about its upright axis. Pickups standing in a row bob and turn a little after one another.
/// </summary>
public sealed class PickupMotion : Behaviour
{
    public const float DefaultBobHeight = 0.07f;
    public const float DefaultBobSeconds = 1.6f;
    public const float GlowBreathSeconds = 2.2f;
    /// <summary>How much of the glow's strength and size comes and goes as it breathes.</summary>
    public const float GlowBreath = 0.25f;
    public const float DefaultFramesPerSecond = 12f;
    /// <summary>Radians of bob and seconds of spin a pickup runs behind the one a unit to its left.</summary>
    private const float PhasePerUnit = 0.7f;
    private const float SpinDelayPerUnit = 0.11f;
    /// <summary>
    /// How far past the camera's view, in views, a pickup still moves; beyond, its picture is left as it is, since
    /// the motion is a function of the clock alone and takes up where it stands when the pickup comes near. The
    /// camera follows after the updates and never goes that far in a frame but when it jumps (a respawn); then a
    /// pickup it lands on shows, for that one frame, the pose it had when it was last near.
    /// </summary>
    public const float NearViewMargin = 0.5f;

    /// <summary>Frames of one coin turn, face on and back: the second half mirrored, so the coin seems to turn on.</summary>
    private static readonly (int Frame, bool Mirrored)[] turn =
        [(0, false), (0, false), (0, false), (0, false), (0, false), (0, false), (0, false), (0, false), (0, false),
         (0, false), (0, false), (0, false), (1, false), (2, false), (2, true), (1, true)];

    /// <summary>The part that bobs (the picture, not the trigger).</summary>
    public Transform? art;
    public float bobHeight = DefaultBobHeight;
    public float bobSeconds = DefaultBobSeconds;
    public SpriteRenderer? glow;
    public Color glowColor = Color.White;
    /// <summary>The turning frames of <see cref="face"/>, face on first; none for a picture that does not turn.</summary>
    public Sprite[] frames = [];
    public SpriteRenderer? face;
    public float framesPerSecond = DefaultFramesPerSecond;

    [NotCopied] private Vector2 artRest;
    [NotCopied] private Vector2 glowRest;
    [NotCopied] private float phase;
    [NotCopied] private float spinDelay;

    protected override void Awake()
    {
        if (art is not null) artRest = art.LocalPosition;
        if (glow is not null) glowRest = glow.Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        float x = Transform.Position.X;
        phase = x * PhasePerUnit;
        spinDelay = x * SpinDelayPerUnit;
    }

    protected override void Update()
    {
        // A level's pickups are many, and most are far off screen: each move is a transform and corners redone.
        if (!NearView()) return;
        float t = Time.Time;
        if (art is not null && bobHeight != 0f && bobSeconds > 0f)
            art.LocalPosition = artRest + new Vector2(0f, MathF.Sin(t / bobSeconds * MathHelper.TwoPi + phase) * bobHeight);
        if (glow is not null)
        {
            float breath = 1f - GlowBreath * (0.5f + 0.5f * MathF.Sin(t / GlowBreathSeconds * MathHelper.TwoPi + phase));
            glow.Color = glowColor * breath;
            glow.Transform.LocalScale = glowRest * (1f - GlowBreath * 0.5f + GlowBreath * 0.5f * breath);
        }
        if (face is not null && frames.Length > 0)
        {
            int step = (int)((t + spinDelay) * framesPerSecond) % turn.Length;
            if (step < 0) step += turn.Length;
            (int frame, bool mirrored) = turn[step];
            face.Sprite = frames[Math.Min(frame, frames.Length - 1)];
            face.FlipX = mirrored;
        }
    }

    private bool NearView()
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        if (camera is null || !camera.IsAlive) return true;
        (Vector2 min, Vector2 max) = camera.ViewBounds(Runtime.Screen.Aspect);
        Vector2 margin = (max - min) * NearViewMargin;
        Vector2 at = Transform.Position;
        return at.X >= min.X - margin.X && at.X <= max.X + margin.X && at.Y >= min.Y - margin.Y && at.Y <= max.Y + margin.Y;
    }
}
