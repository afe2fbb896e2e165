using System.Runtime.CompilerServices;
namespace EmberIsles.Game.Sound;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain is a level 0 to 1). The attack is linear, decay and release
/// are curved so percussive notes die away naturally. Attack and release never drop below a few milliseconds:
/// that is what keeps every note free of clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public const float ShortestRamp = 0.003f;

    public static Envelope Pluck => new(0.004f, 0.25f, 0f, 0.05f);
    public static Envelope Organ => new(0.01f, 0.05f, 0.85f, 0.08f);
    public static Envelope Pad => new(0.25f, 0.4f, 0.7f, 0.5f);

    /// <summary>Level at <paramref name="time"/> seconds into a note whose key is held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return Held(time);
        float release = MathF.Max(Release, ShortestRamp);
        float x = (time - gate) / release;
        if (x >= 1f) return 0f;
        float y = 1f - x;
        return Held(gate) * y * y;
    }

    /// <summary>How long a note sounds in all, release included (a percussive note may die before its key is let go).</summary>
    public float Duration(float gate)
    {
        float dies = MathF.Max(Attack, ShortestRamp) + Decay;
        if (Sustain <= 0f && Decay > 0f && gate >= dies) return dies;
        return gate + MathF.Max(Release, ShortestRamp);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Held(float time)
    {
        float attack = MathF.Max(Attack, ShortestRamp);
        if (time < attack) return time / attack;
        float t = time - attack;
        if (Decay <= 0f || t >= Decay) return Sustain;
        float y = 1f - t / Decay;
        return Sustain + (1f - Sustain) * y * y;
    }
}
