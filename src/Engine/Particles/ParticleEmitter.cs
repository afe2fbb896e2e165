using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A fixed-capacity particle effect drawn as quads (a sprite, or solid squares). It emits at
/// <see cref="RateOverTime"/> plus its bursts for <see cref="Duration"/> seconds, again and again when
/// <see cref="Looping"/>. Each particle flies from the emission shape within a cone around <see cref="Direction"/>,
/// falls with <see cref="Gravity"/>, and changes size and colour from start to end over its lifetime (tinted by
/// <see cref="Renderer.Color"/>). Random numbers
/// come from its own generator seeded by the runtime's, so effects are repeatable without disturbing game draws.
/// Nothing is allocated once the emitter is set up.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    public const int DefaultCapacity = 64;
    /// <summary>Shortest pass, so a zero duration cannot spin the loop.</summary>
    public const float MinimumDuration = 0.01f;

    private int capacity = DefaultCapacity;
    [Copied] private readonly List<ParticleBurst> bursts = new();
    // Working state: a copy of a template starts empty and sizes its own buffers once, when it wakes (a pool that
    // grows in play then makes each buffer once, at its size).
    [NotCopied] private Particle[] particles = [];
    [NotCopied] private DrawVertex[] vertices = [];
    [NotCopied] private int[] indices = [];
    [NotCopied] private int alive;
    [NotCopied] private float playTime;
    [NotCopied] private float emitCarry;
    [NotCopied] private bool emitting;
    [NotCopied] private bool playWhenUpdated;
    /// <summary>Its own generator's state (xorshift): drawn once from the runtime's when it wakes, and no object to make.</summary>
    [NotCopied] private uint randomState;

    /// <summary>Most particles alive at once; more are simply not emitted.</summary>
    public int Capacity
    {
        get => capacity;
        set
        {
            capacity = Math.Max(1, value);
            SizeBuffers();
        }
    }

    private void SizeBuffers()
    {
        if (particles.Length == capacity) return;
        Array.Resize(ref particles, capacity);
        vertices = new DrawVertex[capacity * 4];
        indices = SharedQuadIndices(capacity);
        alive = Math.Min(alive, capacity);
    }

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    /// <summary>Clears and plays each time the emitter is enabled (pooled effects replay when shown).</summary>
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }
    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 2f;
    /// <summary>Centre of the emission cone in degrees counter-clockwise from +x, turned with the emitter.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full opening of the cone in degrees; 360 sprays every way.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartRotationMin { get; set; }
    public float StartRotationMax { get; set; }
    /// <summary>Degrees per second.</summary>
    public float RotationSpeedMin { get; set; }
    public float RotationSpeedMax { get; set; }
    public EmissionShape Shape { get; set; } = EmissionShape.Point;
    public float ShapeRadius { get; set; } = 0.5f;
    public Vector2 ShapeSize { get; set; } = Vector2.One;
    public Sprite? Sprite { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;
    public int AliveCount => alive;
    public bool IsEmitting => emitting;
    /// <summary>Emitting, or particles are still alive.</summary>
    public bool IsPlaying => emitting || alive > 0;

    public void AddBurst(float time, int count) => bursts.Add(new ParticleBurst(time, count));
    public void ClearBursts() => bursts.Clear();

    /// <summary>Starts a pass from its beginning (bursts at time 0 come at once); live particles carry on.</summary>
    public void Play()
    {
        playWhenUpdated = false;
        emitting = true;
        playTime = 0f;
        emitCarry = 0f;
        FireBursts(float.NegativeInfinity, 0f);
    }

    /// <summary>Stops emitting; the live particles live out their time unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as many as fit.</summary>
    public void Emit(int count)
    {
        Matrix world = Transform.WorldMatrix;
        float worldRotation = Transform.Rotation;
        bool local = SimulationSpace == SimulationSpace.Local;
        for (int n = 0; n < count && alive < particles.Length; n++)
        {
            Vector2 origin = SamplePoint();
            float angle = MathHelper.ToRadians(Direction + (Next() - 0.5f) * Spread + (local ? 0f : worldRotation));
            float speed = Range(SpeedMin, SpeedMax);
            ref Particle p = ref particles[alive++];
            p.Position = local ? origin : Vector2.Transform(origin, world);
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, Range(LifetimeMin, LifetimeMax));
            p.Rotation = Range(StartRotationMin, StartRotationMax);
            p.RotationSpeed = Range(RotationSpeedMin, RotationSpeedMax);
        }
    }

    internal override void OnPrepared() => SizeBuffers();

    protected override void Awake()
    {
        randomState = (uint)Runtime.Random.Next();
        SizeBuffers();
    }

    // The play waits for the first update, so settings made right after the component is added still count.
    protected override void OnEnable()
    {
        base.OnEnable();
        playWhenUpdated = PlayOnEnable;
    }

    protected internal override void Update()
    {
        if (playWhenUpdated)
        {
            playWhenUpdated = false;
            Clear();
            Play();
        }
        Simulate(UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector2 gravity = Gravity;
        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--alive];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }

        if (!emitting) return;
        float previous = playTime;
        playTime += dt;
        emitCarry += RateOverTime * dt;
        int due = (int)emitCarry;
        emitCarry -= due;
        Emit(due);
        float duration = MathF.Max(MinimumDuration, Duration);
        FireBursts(previous, MathF.Min(playTime, duration));
        while (playTime >= duration)
        {
            if (!Looping)
            {
                emitting = false;
                return;
            }
            playTime -= duration;
            FireBursts(float.NegativeInfinity, playTime);
        }
    }

    /// <summary>Bursts with a time after <paramref name="after"/> and at most <paramref name="upTo"/>.</summary>
    private void FireBursts(float after, float upTo)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            ParticleBurst b = bursts[i];
            if (b.Time > after && b.Time <= upTo) Emit(b.Count);
        }
    }

    private Vector2 SamplePoint()
    {
        switch (Shape)
        {
            case EmissionShape.Circle:
            {
                float angle = Next() * MathHelper.TwoPi;
                float r = ShapeRadius * MathF.Sqrt(Next()); // even over the disc, not bunched in the middle
                return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            }
            case EmissionShape.Box:
                return new Vector2((Next() - 0.5f) * ShapeSize.X, (Next() - 0.5f) * ShapeSize.Y);
            default:
                return Vector2.Zero;
        }
    }

    private float Next()
    {
        uint x = randomState == 0 ? UnseededState : randomState; // zero would stay zero
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24)); // the top 24 bits: evenly spread in [0, 1)
    }

    private const uint UnseededState = 0x9E3779B9u;
    private float Range(float min, float max) => min + (max - min) * Next();

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (alive == 0) return RenderGeometry.PointBounds(Transform.Position);
            bool local = SimulationSpace == SimulationSpace.Local;
            Matrix world = Transform.WorldMatrix;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < alive; i++)
            {
                Vector2 p = local ? Vector2.Transform(particles[i].Position, world) : particles[i].Position;
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            // Half the diagonal of the largest quad, scaled with the emitter when simulated locally.
            float scale = local ? MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Y)) : 1f;
            Vector2 reach = new(MathF.Max(StartSize, EndSize) * scale * 0.7072f);
            return (min - reach, max + reach);
        }
    }

    public override void Draw(DrawList list)
    {
        if (alive == 0) return;
        Sprite? sprite = Sprite;
        Texture texture = sprite?.Texture ?? Texture.White;
        Vector2 uvMin, uvMax;
        if (sprite is null) uvMin = uvMax = new Vector2(0.5f, 0.5f);
        else
        {
            uvMin = sprite.Uv(0f, sprite.Source.Height); // bottom-left
            uvMax = sprite.Uv(sprite.Source.Width, 0f);
        }
        bool local = SimulationSpace == SimulationSpace.Local;
        Matrix world = Transform.WorldMatrix;
        Vector4 tint = Color.ToVector4(), start = StartColor.ToVector4() * tint, end = EndColor.ToVector4() * tint;

        for (int i = 0; i < alive; i++)
        {
            ref Particle p = ref particles[i];
            float f = p.Age / p.Lifetime;
            float half = MathHelper.Lerp(StartSize, EndSize, f) * 0.5f;
            Color color = Premultiply(new Color(Vector4.Lerp(start, end, f)));
            float r = MathHelper.ToRadians(p.Rotation);
            Vector2 ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * half, ay = new Vector2(-ax.Y, ax.X);
            Vector2 c0 = p.Position - ax - ay, c1 = p.Position + ax - ay, c2 = p.Position + ax + ay, c3 = p.Position - ax + ay;
            if (local)
            {
                c0 = Vector2.Transform(c0, world); c1 = Vector2.Transform(c1, world);
                c2 = Vector2.Transform(c2, world); c3 = Vector2.Transform(c3, world);
            }
            int v = i * 4;
            vertices[v] = new DrawVertex(c0, uvMin, color);
            vertices[v + 1] = new DrawVertex(c1, new Vector2(uvMax.X, uvMin.Y), color);
            vertices[v + 2] = new DrawVertex(c2, uvMax, color);
            vertices[v + 3] = new DrawVertex(c3, new Vector2(uvMin.X, uvMax.Y), color);
        }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, texture, vertices.AsSpan(0, alive * 4), indices.AsSpan(0, alive * 6));
    }

    /// <summary>Quad index lists by capacity: only ever read, so every emitter of a capacity shares one.</summary>
    private static readonly Dictionary<int, int[]> quadIndices = new();

    private static int[] SharedQuadIndices(int quads)
    {
        lock (quadIndices) // emitters of several runtimes (tests) may wake at once
        {
            if (!quadIndices.TryGetValue(quads, out int[]? shared)) quadIndices.Add(quads, shared = QuadIndices(quads));
            return shared;
        }
    }

    private static int[] QuadIndices(int quads)
    {
        var result = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, i = q * 6;
            result[i] = v; result[i + 1] = v + 1; result[i + 2] = v + 2;
            result[i + 3] = v; result[i + 4] = v + 2; result[i + 5] = v + 3;
        }
        return result;
    }
}
