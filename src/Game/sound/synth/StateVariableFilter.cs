using System.Runtime.CompilerServices;
namespace EmberIsles.Game.Sound;

/// <summary>
/// A resonant two-pole filter (the trapezoidal state-variable form, stable at any cutoff below Nyquist).
/// Set the cutoff as often as needed: recomputing it every few samples is enough for sweeps.
/// </summary>
public struct StateVariableFilter
{
    private const float HighestCutoffFraction = 0.45f;

    private float g, k, a1, a2, a3;
    private float ic1, ic2;

    public StateVariableFilter(float cutoff, float resonance) : this() => Set(cutoff, resonance);

    /// <param name="resonance">0 (none) to about 0.95 (ringing).</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(float cutoff, float resonance)
    {
        float fc = Math.Clamp(cutoff, 10f, HighestCutoffFraction * Synth.SampleRate);
        g = MathF.Tan(MathF.PI * fc / Synth.SampleRate);
        k = 2f - 2f * Math.Clamp(resonance, 0f, 0.98f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and mixes the three responses by weight (one of them 1, the others 0, when the
    /// mode is fixed): cheaper in a tight loop than choosing by mode each sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input, float lowpass, float bandpass, float highpass)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return lowpass * v2 + bandpass * v1 + highpass * (input - k * v1 - v2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input, FilterMode mode)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.Lowpass => v2,
            FilterMode.Bandpass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
