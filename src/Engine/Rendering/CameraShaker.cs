using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Shakes the <see cref="Camera"/> on its entity through <see cref="Camera.ShakeOffset"/>, so the camera's
/// transform (and whatever follows it) is never disturbed. One-off shakes by preset index fade out over their
/// duration and may overlap; a constant shake holds its preset's strength until stopped, then fades out over the
/// time given. Runs on scaled time: a paused game holds the picture still.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    public const int HitPreset = 0;
    public const int HeavyPreset = 1;
    // The view is 16 units tall, so the hit shake moves the picture by about 1 % of its height.
    public const float HitAmplitude = 0.15f;
    public const float HitDuration = 0.25f;
    public const float HeavyAmplitude = 0.45f;
    public const float HeavyDuration = 0.6f;
    public const float ShakeFrequency = 25f;
    /// <summary>One-off shakes running at once; a new one beyond this replaces the weakest.</summary>
    public const int MaximumShakes = 4;

    // Far-apart noise positions, so overlapping shakes and the two axes do not move in step.
    private const float SeedStep = 37.17f;
    private const float AxisSeparation = 101.3f;

    public static ShakePreset Hit => new(HitAmplitude, HitDuration, ShakeFrequency);
    public static ShakePreset Heavy => new(HeavyAmplitude, HeavyDuration, ShakeFrequency);

    private struct OneShake
    {
        public float Amplitude, Duration, Frequency, Elapsed, Seed;
        public bool Running;
    }

    private readonly OneShake[] shakes = new OneShake[MaximumShakes];
    [NotCopied] private bool constantRunning;
    [NotCopied] private ShakePreset constantPreset;
    [NotCopied] private float constantElapsed;
    [NotCopied] private float constantSeed;
    [NotCopied] private float fadeTotal;
    [NotCopied] private float fadeLeft;
    [NotCopied] private int shakeCount;
    [NotCopied] private Camera? camera;

    /// <summary>Presets by index; 0 is the ordinary hit shake, 1 the heavy one.</summary>
    [field: Copied] public List<ShakePreset> Presets { get; } = new() { Hit, Heavy };

    public bool IsShaking
    {
        get
        {
            if (constantRunning) return true;
            for (int i = 0; i < shakes.Length; i++)
                if (shakes[i].Running) return true;
            return false;
        }
    }

    public bool IsConstantShaking => constantRunning;

    /// <summary>The shaker on the main camera, if there is one.</summary>
    public static CameraShaker? Of(Runtime runtime)
    {
        Camera? main = runtime.Rendering.MainCamera;
        return main is not null && main.IsAlive ? main.GetComponent<CameraShaker>() : null;
    }

    public void Shake(int preset)
    {
        if (!TryPreset(preset, out ShakePreset p) || p.Duration <= 0f) return;
        int slot = 0;
        for (int i = 0; i < shakes.Length; i++)
        {
            if (!shakes[i].Running) { slot = i; break; }
            if (Strength(shakes[i]) < Strength(shakes[slot])) slot = i;
        }
        shakes[slot] = new OneShake
        {
            Amplitude = p.Amplitude, Duration = p.Duration, Frequency = p.Frequency, Elapsed = 0f, Seed = NextSeed(), Running = true,
        };
    }

    /// <summary>Starts (or changes) the constant shake; it runs until <see cref="StopConstantShake"/>.</summary>
    public void StartConstantShake(int preset)
    {
        if (!TryPreset(preset, out ShakePreset p)) return;
        if (!constantRunning)
        {
            constantElapsed = 0f;
            constantSeed = NextSeed();
        }
        constantRunning = true;
        constantPreset = p;
        fadeTotal = fadeLeft = 0f;
    }

    /// <summary>Fades the constant shake out over <paramref name="fadeTime"/> seconds (at once for zero).</summary>
    public void StopConstantShake(float fadeTime)
    {
        if (!constantRunning) return;
        if (fadeTime <= 0f)
        {
            constantRunning = false;
            return;
        }
        // Stopping again while fading never makes the fade longer.
        if (fadeTotal > 0f && fadeLeft <= fadeTime) return;
        fadeTotal = fadeLeft = fadeTime;
    }

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        if (camera is null) Log.Warning($"Camera shaker on '{Name}' has no camera beside it; shakes will not show.");
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < shakes.Length; i++) shakes[i].Running = false;
        constantRunning = false;
        if (camera is not null) camera.ShakeOffset = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        Vector2 offset = Vector2.Zero;
        float limit = 0f;
        for (int i = 0; i < shakes.Length; i++)
        {
            ref OneShake s = ref shakes[i];
            if (!s.Running) continue;
            s.Elapsed += dt;
            if (s.Elapsed >= s.Duration)
            {
                s.Running = false;
                continue;
            }
            float strength = Strength(s);
            offset += strength * Wobble(s.Seed + s.Elapsed * s.Frequency);
            limit = MathF.Max(limit, s.Amplitude);
        }

        if (constantRunning)
        {
            constantElapsed += dt;
            float fade = 1f;
            if (fadeTotal > 0f)
            {
                fadeLeft -= dt;
                fade = MathF.Max(0f, fadeLeft / fadeTotal);
                if (fadeLeft <= 0f) constantRunning = false;
            }
            if (constantRunning)
            {
                offset += constantPreset.Amplitude * fade * Wobble(constantSeed + constantElapsed * constantPreset.Frequency);
                limit = MathF.Max(limit, constantPreset.Amplitude);
            }
        }

        // Overlapping shakes add up, but never beyond the strongest of them.
        float length = offset.Length();
        if (length > limit && length > 0f) offset *= limit / length;
        if (camera is not null && camera.IsAlive) camera.ShakeOffset = offset;
    }

    private static float Strength(in OneShake s)
    {
        if (!s.Running) return 0f;
        float left = 1f - s.Elapsed / s.Duration;
        return s.Amplitude * left * left;
    }

    private bool TryPreset(int preset, out ShakePreset result)
    {
        if ((uint)preset < (uint)Presets.Count)
        {
            result = Presets[preset];
            return true;
        }
        Log.Warning($"Camera shaker on '{Name}' has no shake preset {preset}.");
        result = default;
        return false;
    }

    private float NextSeed() => ++shakeCount * SeedStep;

    private static Vector2 Wobble(float x) => new(Noise(x), Noise(x + AxisSeparation));

    /// <summary>Smooth noise in -1..1: random heights at whole numbers, eased between.</summary>
    private static float Noise(float x)
    {
        float floor = MathF.Floor(x);
        float f = x - floor;
        int i = (int)floor;
        float a = Hash(i), b = Hash(i + 1);
        return a + (b - a) * (f * f * (3f - 2f * f));
    }

    private static float Hash(int n)
    {
        unchecked
        {
            uint h = (uint)n * 0x9E3779B1u;
            h ^= h >> 15;
            h *= 0x85EBCA77u;
            h ^= h >> 13;
            return (h & 0xFFFFFF) / (float)0xFFFFFF * 2f - 1f;
        }
    }
}
