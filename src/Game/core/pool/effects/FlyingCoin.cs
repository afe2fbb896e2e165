using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A coin thrown out by a defeated enemy or an opened chest: <see cref="ShowFly"/> adds to its velocity, it falls,
/// bounces on the ground (layer 6) and comes to rest, spinning and twinkling; near the end of its time it blinks, then
/// goes back to the pool.
/// <code>fx.coinDeathFx.Spawn(enemy.Position)?.ShowFly(new Vector2(2f, 12f));</code>
/// </summary>
public sealed class FlyingCoin : Behaviour
{
    /// <summary>Seconds a coin lies about before it goes.</summary>
    public const float DefaultLifetime = 6f;
    public const float Gravity = 24f;
    public const float Radius = 0.26f;
    /// <summary>The coin face is drawn a little larger than its sprite, to read as well as a placed coin.</summary>
    private const float FaceScale = 1.25f;
    /// <summary>Share of the speed into the ground that comes back out of it.</summary>
    public const float Bounce = 0.5f;
    /// <summary>Share of the speed along the ground kept at each bounce.</summary>
    public const float Grip = 0.75f;
    /// <summary>A bounce slower than this on ground that faces up ends the flight.</summary>
    public const float RestSpeed = 1.2f;
    /// <summary>Kept between the coin and the ground so the next cast does not start inside it.</summary>
    private const float Skin = 0.005f;
    private const float SpinTurnsPerSecond = 1.4f;
    /// <summary>The narrowest the face gets when seen edge-on, so a spinning coin never vanishes.</summary>
    private const float EdgeWidth = 0.18f;
    private const float BlinkTime = 1.2f;
    private const float BlinksPerSecond = 8f;
    private const float UpwardGround = 0.5f;
    private static readonly int GroundMask = Layers.Mask(Constants.LAYER.GROUND);

    public SpriteRenderer? face;
    [NotCopied] private SelfRecycle? life;
    [NotCopied] private Vector2 velocity;
    [NotCopied] private bool resting;
    [NotCopied] private float spin;

    public Vector2 Velocity => velocity;
    public bool IsResting => resting;

    public static FlyingCoin CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(FlyingCoin), DefaultLifetime);
        SpriteRenderer face = EffectBuilder.Sprite(root, "Face", sprites.Get(EffectSprites.Coin), EffectSorting.MiddleOrder);
        face.SortingLayer = 0;

        ParticleEmitter twinkle = EffectBuilder.Child(root, "Twinkle").AddComponent<ParticleEmitter>();
        twinkle.Capacity = 4;
        twinkle.Sprite = sprites.Get(EffectSprites.Sparkle);
        twinkle.SortingOrder = EffectSorting.FrontOrder;
        twinkle.SimulationSpace = SimulationSpace.Local;
        twinkle.Looping = true;
        twinkle.RateOverTime = 2.5f;
        twinkle.Speed(0f, 0f);
        twinkle.Lifetime(0.25f, 0.35f);
        twinkle.Size(0.3f, 0f);
        twinkle.Shape = EmissionShape.Circle;
        twinkle.ShapeRadius = Radius * 0.8f;
        twinkle.RotationSpeedMin = 90f;
        twinkle.RotationSpeedMax = 180f;

        FlyingCoin coin = root.AddComponent<FlyingCoin>();
        coin.face = face;
        return coin;
    }

    /// <summary>Throws the coin: adds <paramref name="velocity"/> to the speed it already has.</summary>
    public void ShowFly(Vector2 velocity)
    {
        this.velocity += velocity;
        resting = false;
    }

    protected override void Awake() => life = GetComponent<SelfRecycle>();

    protected override void OnEnable()
    {
        velocity = Vector2.Zero;
        resting = false;
        spin = Runtime.Random.NextSingle();
        if (face is not null) face.Visible = true;
    }

    protected override void FixedUpdate()
    {
        if (!resting) Fly(Time.DeltaTime);
    }

    protected override void Update()
    {
        if (face is null) return;
        spin += Time.DeltaTime * SpinTurnsPerSecond;
        float width = MathF.Abs(MathF.Cos(spin * MathHelper.TwoPi));
        face.Transform.LocalScale = new Vector2(MathF.Max(EdgeWidth, width) * FaceScale, FaceScale);
        face.Visible = life is null || life.currentTime > BlinkTime || ((int)(life.currentTime * BlinksPerSecond * 2f) & 1) == 0;
    }

    private void Fly(float dt)
    {
        velocity.Y -= Gravity * dt;
        Vector2 step = velocity * dt;
        float distance = step.Length();
        if (distance <= 0f) return;
        Vector2 from = Transform.Position;
        RaycastHit hit = Runtime.Physics.CircleCast(from, Radius, step / distance, distance, GroundMask);
        if (!hit)
        {
            Transform.Position = from + step;
            return;
        }

        Vector2 normal = hit.Normal;
        Transform.Position = hit.Centroid + normal * Skin;
        float into = Vector2.Dot(velocity, normal);
        if (into < 0f)
        {
            Vector2 across = velocity - normal * into;
            velocity = across * Grip - normal * (into * Bounce);
        }
        if (normal.Y > UpwardGround && velocity.Length() < RestSpeed)
        {
            velocity = Vector2.Zero;
            resting = true;
        }
    }
}
