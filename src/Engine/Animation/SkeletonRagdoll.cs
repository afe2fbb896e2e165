using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Turns the <see cref="SkeletonAnimation"/> on the same entity into loose pieces, one per bone, that fly and
/// fall with gravity and spin (plain kinematics, no collisions unless <see cref="GroundProbe"/> gives a floor).
/// The animation stops while the ragdoll is on. Pieces are not joined, so the root's velocity is given to every
/// piece, each with a small scatter of its own. A piece that has come to rest on the ground stops being moved and
/// asks for the ground only now and then (a corpse may lie for the rest of the level), and falls again if the
/// ground under it has gone or moved.
/// </summary>
public sealed class SkeletonRagdoll : Behaviour
{
    public const float DefaultGravity = -25f;
    /// <summary>Largest random scatter speed added to each piece, world units per second.</summary>
    public const float DefaultScatter = 1.5f;
    /// <summary>Largest random spin of a piece, degrees per second either way.</summary>
    public const float DefaultSpin = 240f;
    public const float DefaultBounce = 0.25f;
    /// <summary>Share of sideways speed and spin kept on each touch of the ground.</summary>
    public const float DefaultGroundGrip = 0.6f;
    /// <summary>On the ground and slower than this sideways (units per second) and in spin (degrees per second): at rest.</summary>
    public const float RestSpeed = 0.05f;
    public const float RestSpin = 1f;
    /// <summary>Upward speed a bounce leaves that still counts as lying still: a frame of gravity, bounced.</summary>
    public const float RestBounceSpeed = 0.5f;
    /// <summary>How often a resting piece looks at the ground under it again, seconds.</summary>
    public const float RestRecheckSeconds = 0.5f;
    private const float GroundMovedEpsilon = 1e-3f;

    public Vector2 Gravity = new(0f, DefaultGravity);
    public float Scatter = DefaultScatter;
    public float Spin = DefaultSpin;
    public float Bounce = DefaultBounce;
    public float GroundGrip = DefaultGroundGrip;
    /// <summary>Height of the ground under a world point, or null for none (the game can answer with a ray cast). It is
    /// given the ragdoll asking, so one static probe can serve every ragdoll and setting it allocates nothing.</summary>
    [NotCopied] public Func<SkeletonRagdoll, Vector2, float?>? GroundProbe;

    private struct Piece
    {
        public Affine2 Shape;      // the bone's frame without its position, as it was when the ragdoll began
        public Vector2 Position;
        public Vector2 Scatter;
        public Vector2 Velocity;
        public float Angle;        // degrees turned since the ragdoll began
        public float Spin;
        public bool Resting;
        public float RestGround;   // the ground height it came to rest on
    }

    [NotCopied] private Piece[] pieces = Array.Empty<Piece>();
    [NotCopied] private SkeletonAnimation? target;
    [NotCopied] private float recheckIn;

    public bool IsActive { get; private set; }

    /// <summary>Velocity of the root piece; setting it launches every piece with it (plus its scatter).</summary>
    public Vector2 RootVelocity
    {
        get => pieces.Length > 0 ? pieces[0].Velocity : Vector2.Zero;
        set
        {
            for (int i = 0; i < pieces.Length; i++) pieces[i].Velocity = value + pieces[i].Scatter;
        }
    }

    // A copy made for a pool has its pieces behind the cover, not when it first breaks apart in play.
    internal override void OnPrepared()
    {
        target ??= GetComponent<SkeletonAnimation>();
        if (target is { IsInitialized: true } && pieces.Length != target.BoneTransforms.Length)
            pieces = new Piece[target.BoneTransforms.Length];
    }

    /// <summary>Breaks the skeleton into pieces where it stands now. Does nothing without a skeleton.</summary>
    public void Begin()
    {
        target ??= GetComponent<SkeletonAnimation>();
        if (target is null || !target.IsInitialized)
        {
            Log.Warning($"Ragdoll on '{Name}' has no skeleton to break apart.");
            return;
        }
        target.Refresh();
        Affine2[] bones = target.BoneTransforms;
        if (pieces.Length != bones.Length) pieces = new Piece[bones.Length];
        Random random = Runtime.Random;
        for (int i = 0; i < bones.Length; i++)
        {
            Affine2 shape = bones[i];
            shape.X = 0f; shape.Y = 0f;
            Vector2 scatter = new((float)(random.NextDouble() * 2.0 - 1.0) * Scatter, (float)random.NextDouble() * Scatter);
            pieces[i] = new Piece
            {
                Shape = shape, Position = bones[i].Translation, Scatter = scatter, Velocity = scatter,
                Spin = (float)(random.NextDouble() * 2.0 - 1.0) * Spin,
            };
        }
        IsActive = true;
        target.RagdollActive = true;
    }

    /// <summary>Back to animation: the pieces snap back to the animated pose.</summary>
    public void Stop()
    {
        if (!IsActive) return;
        IsActive = false;
        if (target is null) return;
        target.RagdollActive = false;
        target.Refresh();
    }

    /// <summary>World position of a bone's piece (its bone index as in the skeleton data).</summary>
    public Vector2 PiecePosition(int boneIndex) => pieces[boneIndex].Position;

    protected internal override void Update()
    {
        if (!IsActive || target is null || !target.IsAlive) return;
        Step(Time.DeltaTime);
    }

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        recheckIn -= dt;
        bool recheck = recheckIn <= 0f;
        if (recheck) recheckIn = RestRecheckSeconds;
        bool moved = false;
        Affine2[] bones = target!.BoneTransforms;
        for (int i = 0; i < pieces.Length && i < bones.Length; i++)
        {
            ref Piece p = ref pieces[i];
            if (p.Resting)
            {
                if (!recheck || GroundProbe?.Invoke(this, p.Position) is float still && MathF.Abs(still - p.RestGround) < GroundMovedEpsilon) continue;
                p.Resting = false;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            if (GroundProbe?.Invoke(this, p.Position) is float ground && p.Position.Y < ground)
            {
                p.Position.Y = ground;
                if (p.Velocity.Y < 0f) p.Velocity.Y = -p.Velocity.Y * Bounce;
                p.Velocity.X *= GroundGrip;
                p.Spin *= GroundGrip;
                if (MathF.Abs(p.Velocity.X) < RestSpeed && p.Velocity.Y < RestBounceSpeed && MathF.Abs(p.Spin) < RestSpin)
                {
                    p.Resting = true;
                    p.RestGround = ground;
                    p.Velocity = Vector2.Zero;
                    p.Spin = 0f;
                }
            }
            Affine2 turn = Affine2.FromTransform(p.Position.X, p.Position.Y, p.Angle, 1f, 1f);
            bones[i] = Affine2.Multiply(turn, p.Shape);
            moved = true;
        }
        if (moved) target.MarkQuadsDirty();
    }
}
