/*
 * Builds each effect from synthesised layers: a method gets a buffer of fixed length, writes notes
 * and noise into it at chosen start frames, and returns it. Synth.Frames turns start times in
 * seconds into frames, and layers given the same start are heard as one hit. The methods share no
 * state and can be called in any order. Buffer lengths are set apart from the layer timings, so a
 * longer or later layer may need a longer buffer.
 */
namespace EmberIsles.Game.Sound;

/// <summary>Level machinery: springs, levers, pressure buttons, sliding doors and the falling sword trap.</summary>
public static class ObjectSounds
{
    /// <summary>A springy boing: the pitch wobbles and settles as the coil rings out.</summary>
    public static SampleBuffer Spring()
    {
        const float seconds = 0.5f;
        var buffer = SampleBuffer.OfSeconds(seconds + 0.02f);
        // Pitch starts at 210 Hz and drifts up 7 semitones a second, while a 12 Hz wobble of up to
        // 5 semitones dies away, to about 0.4 by 0.5 s. The 4 ms ramp avoids a click at the start.
        Synth.Shaped(buffer, 0, seconds, Waveform.Triangle,
            t => 210f * Pitch.Semitones(7f * t + 5f * MathF.Sin(MathF.Tau * 12f * t) * MathF.Exp(-5f * t)),
            t => MathF.Min(1f, t / 0.004f) * MathF.Exp(-6f * t) * Release(t, seconds, 0.05f));
        // The same pitch curve from half the frequency keeps this layer an octave below; change
        // both curves together.
        Synth.Shaped(buffer, 0, seconds, Waveform.Sine,
            t => 105f * Pitch.Semitones(7f * t + 5f * MathF.Sin(MathF.Tau * 12f * t) * MathF.Exp(-5f * t)),
            t => 0.5f * MathF.Min(1f, t / 0.004f) * MathF.Exp(-7f * t) * Release(t, seconds, 0.05f));
        return buffer;
    }

    /// <summary>A ratchet of clicks and a clunk as the lever lands.</summary>
    public static SampleBuffer Lever()
    {
        var buffer = SampleBuffer.OfSeconds(0.45f);
        var tick = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.0005f, 0.012f, 0f, 0.005f) };
        for (int i = 0; i < 5; i++)
        {
            int at = Synth.Frames(0.05f * i);
            Synth.Note(buffer, at, tick, 1250f - 60f * i, 0.01f, 0.6f);
            Synth.Noise(buffer, at, 0.006f, new Envelope(0.0005f, 0.006f, 0f, 0.003f), 2200f, 0f, FilterMode.Bandpass, 0.5f, 0.5f, (uint)(181 + i));
        }
        var clunk = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.1f, 0f, 0.03f), Drive = 0.6f };
        Synth.Note(buffer, Synth.Frames(0.27f), clunk, 170f, 0.08f, 0.9f, 90f);
        return buffer;
    }

    /// <summary>A stone plate pressed down: click then clack.</summary>
    public static SampleBuffer PressureButton()
    {
        var buffer = SampleBuffer.OfSeconds(0.16f);
        var tick = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.0005f, 0.008f, 0f, 0.004f) };
        Synth.Note(buffer, 0, tick, 1800f, 0.006f, 0.6f);
        var clack = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.015f) };
        Synth.Note(buffer, Synth.Frames(0.04f), clack, 620f, 0.035f, 0.9f, 380f);
        Synth.Noise(buffer, Synth.Frames(0.04f), 0.01f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), 1500f, 0f, FilterMode.Bandpass, 0.4f, 0.4f, 191);
        return buffer;
    }

    /// <summary>A heavy door grinding along its track and settling.</summary>
    public static SampleBuffer DoorMove()
    {
        var buffer = SampleBuffer.OfSeconds(1.25f);
        Synth.Noise(buffer, 0, 0.8f, new Envelope(0.12f, 0f, 1f, 0.2f), 380f, 0f, FilterMode.Lowpass, 0.3f, 1.2f, 193);
        // Shares the noise's envelope and 0.8 s length, so grind and scrape swell and fade as one.
        var scrape = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.12f, 0f, 1f, 0.2f), Cutoff = 320f, TremoloRate = 9f, TremoloDepth = 0.6f };
        Synth.Note(buffer, 0, scrape, 55f, 0.8f, 0.6f, 50f);
        var clunk = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f), Drive = 0.8f };
        Synth.Note(buffer, Synth.Frames(0.95f), clunk, 110f, 0.18f, 0.9f, 50f);
        return buffer;
    }

    /// <summary>The falling sword striking: a metallic clang.</summary>
    public static SampleBuffer SwordTrap()
    {
        var buffer = SampleBuffer.OfSeconds(0.9f);
        // A ratio that is not a whole number puts the FM overtones off the harmonic series, which
        // the ear takes for metal.
        var metal = new Instrument { Wave = Waveform.Sine, FmRatio = 2.76f, FmIndex = 2.5f, FmDecay = 0.15f, Envelope = new Envelope(0.001f, 0.65f, 0f, 0.12f) };
        Synth.Note(buffer, 0, metal, 620f, 0.6f, 0.7f);
        Synth.Note(buffer, 0, metal with { FmIndex = 1.2f }, 1730f, 0.4f, 0.35f);
        Synth.Noise(buffer, 0, 0.03f, new Envelope(0.0005f, 0.04f, 0f, 0.02f), 4000f, 0f, FilterMode.Highpass, 0.2f, 0.7f, 197);
        return buffer;
    }

    /// <summary>
    /// Gives 1 until the last length seconds, then falls in a straight line to 0 and stays there
    /// after end. With end 0.5 and length 0.05, t = 0.475 gives 0.5. The length must be above zero,
    /// as it is the divisor.
    /// </summary>
    internal static float Release(float t, float end, float length) => t < end - length ? 1f : MathF.Max(0f, (end - t) / length);
}
