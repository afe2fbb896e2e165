/*
 * Synthesizes drum sounds on demand and keeps them for the life of the program. Hit uses the enum
 * value as an index into an array of lazy buffers; the first request for a drum runs Render, which
 * picks a recipe, and later requests get the same buffer back. Each recipe allocates a buffer and
 * layers Synth.Note and Synth.Noise calls into it. Buffer lengths are set by hand, so a longer
 * gate, decay or release may need a longer buffer too.
 */
namespace EmberIsles.Game.Sound;

/// <summary>
/// Drum voices made from sines with falling pitch and filtered noise. Each is rendered once (mono) and mixed in as
/// often as a pattern asks, scaled by the hit's strength.
/// </summary>
public static class DrumKit
{
    /// <summary>
    /// Callers share these buffers, so writing to one would change that drum wherever it is used
    /// afterwards.
    /// </summary>
    private static readonly Lazy<SampleBuffer>[] hits = CreateHits();

    /// <summary>
    /// A value outside the enum fails on the array index before Render can run.
    /// </summary>
    public static SampleBuffer Hit(Drum drum) => hits[(int)drum].Value;

    /// <summary>
    /// Builds only the wrappers, so no audio is computed here. The thread-safety mode lets one
    /// thread render a drum while others asking for it wait; an exception from Render is kept and
    /// thrown again on later requests.
    /// </summary>
    private static Lazy<SampleBuffer>[] CreateHits()
    {
        var all = new Lazy<SampleBuffer>[Enum.GetValues<Drum>().Length];
        for (int i = 0; i < all.Length; i++)
        {
            // A fresh local per pass is needed because the lambda runs later: capturing i itself
            // would give each drum the loop's final value, 13.
            Drum drum = (Drum)i;
            all[i] = new Lazy<SampleBuffer>(() => Render(drum), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return all;
    }

    /// <summary>
    /// A new Drum member needs an arm here, or its first Hit throws.
    /// </summary>
    private static SampleBuffer Render(Drum drum) => drum switch
    {
        Drum.Kick => Kick(),
        Drum.Snare => Snare(),
        Drum.ClosedHat => Hat(0.045f, 0.55f),
        Drum.OpenHat => Hat(0.28f, 0.45f),
        Drum.Clap => Clap(),
        Drum.LowTom => Tom(105f, 70f, 0.35f),
        Drum.HighTom => Tom(170f, 120f, 0.28f),
        Drum.Shaker => Shaker(),
        Drum.Crash => Crash(),
        Drum.LowBongo => Bongo(190f, 0.18f),
        Drum.HighBongo => Bongo(290f, 0.13f),
        Drum.Rim => Rim(),
        Drum.Jingle => Jingle(),
        _ => throw new ArgumentOutOfRangeException(nameof(drum)),
    };

    /// <summary>
    /// The body drops from 150 to 44 Hz under a very short noise click. By Envelope.Duration it
    /// ends at 0.003 + 0.34 = 0.343 s, before its 0.36 s gate and inside the 0.42 s buffer.
    /// </summary>
    private static SampleBuffer Kick()
    {
        var buffer = SampleBuffer.OfSeconds(0.42f);
        var body = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.34f, 0f, 0.03f), Drive = 0.6f };
        Synth.Note(buffer, 0, body, 150f, 0.36f, 0.95f, 44f, 0.07f);
        Synth.Noise(buffer, 0, 0.004f, new Envelope(0.0005f, 0.004f, 0f, 0.004f), 3200f, 0f, gain: 0.25f, seed: 11);
        return buffer;
    }

    private static SampleBuffer Snare()
    {
        var buffer = SampleBuffer.OfSeconds(0.26f);
        var tone = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.001f, 0.09f, 0f, 0.02f) };
        Synth.Note(buffer, 0, tone, 210f, 0.1f, 0.55f, 170f, 0.05f);
        Synth.Noise(buffer, 0, 0.2f, new Envelope(0.001f, 0.17f, 0f, 0.04f), 1800f, 0f, FilterMode.Highpass, 0.1f, 0.65f, 23);
        return buffer;
    }

    /// <summary>
    /// Decay equals the gate, so the noise is still fading at key release and needs its 0.02 s
    /// release as well; the extra 0.03 s of buffer covers that. A closed hat ends at 0.065 s of
    /// 0.075 s.
    /// </summary>
    private static SampleBuffer Hat(float length, float gain)
    {
        var buffer = SampleBuffer.OfSeconds(length + 0.03f);
        Synth.Noise(buffer, 0, length, new Envelope(0.0008f, length, 0f, 0.02f), 7500f, 0f, FilterMode.Highpass, 0.15f, gain, 31);
        // A few square partials at odd ratios give the metal its ring.
        var metal = new Instrument { Wave = Waveform.Square, Envelope = new Envelope(0.0008f, length * 0.7f, 0f, 0.01f), Cutoff = 8000f, Filter = FilterMode.Highpass };
        Synth.Note(buffer, 0, metal, 3170f, length * 0.7f, gain * 0.12f);
        Synth.Note(buffer, 0, metal, 4660f, length * 0.7f, gain * 0.1f);
        return buffer;
    }

    private static SampleBuffer Clap()
    {
        var buffer = SampleBuffer.OfSeconds(0.3f);
        // Three bursts start at 0, 11 and 22 ms and last about 16 ms each, so they overlap
        // slightly. The longer tail enters at 33 ms, continuing the same spacing.
        var burst = new Envelope(0.0008f, 0.012f, 0f, 0.004f);
        for (int i = 0; i < 3; i++)
            Synth.Noise(buffer, Synth.Frames(0.011f * i), 0.012f, burst, 1300f, 0f, FilterMode.Bandpass, 0.4f, 0.9f, (uint)(41 + i));
        Synth.Noise(buffer, Synth.Frames(0.033f), 0.2f, new Envelope(0.001f, 0.18f, 0f, 0.04f), 1200f, 0f, FilterMode.Bandpass, 0.35f, 0.7f, 47);
        return buffer;
    }

    private static SampleBuffer Tom(float from, float to, float length)
    {
        var buffer = SampleBuffer.OfSeconds(length + 0.05f);
        var body = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, length, 0f, 0.03f), Drive = 0.3f };
        // The fall in pitch takes 60% of the length: 0.21 s for the low tom's 0.35 s.
        Synth.Note(buffer, 0, body, from, length, 0.9f, to, length * 0.6f);
        Synth.Noise(buffer, 0, 0.02f, new Envelope(0.001f, 0.02f, 0f, 0.01f), 1500f, 0f, gain: 0.15f, seed: 53);
        return buffer;
    }

    private static SampleBuffer Shaker()
    {
        var buffer = SampleBuffer.OfSeconds(0.1f);
        // The 12 ms attack is far slower than the other drums', which gives a soft swish.
        Synth.Noise(buffer, 0, 0.06f, new Envelope(0.012f, 0.05f, 0f, 0.02f), 5500f, 0f, FilterMode.Highpass, 0.1f, 0.4f, 61);
        return buffer;
    }

    private static SampleBuffer Crash()
    {
        // The noise rings for 1.3 s plus a 0.15 s release, 1.45 s in all, just inside the buffer.
        var buffer = SampleBuffer.OfSeconds(1.5f);
        Synth.Noise(buffer, 0, 1.3f, new Envelope(0.002f, 1.3f, 0f, 0.15f), 4200f, 2500f, FilterMode.Highpass, 0.1f, 0.5f, 67);
        var metal = new Instrument { Wave = Waveform.Sine, FmRatio = 2.76f, FmIndex = 3f, FmDecay = 0.5f, Envelope = new Envelope(0.002f, 1.1f, 0f, 0.1f) };
        Synth.Note(buffer, 0, metal, 1480f, 1.1f, 0.12f);
        return buffer;
    }

    private static SampleBuffer Bongo(float pitch, float length)
    {
        var buffer = SampleBuffer.OfSeconds(length + 0.03f);
        var skin = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, length, 0f, 0.02f), FmRatio = 1.5f, FmIndex = 0.4f, FmDecay = 0.02f };
        // The pitch starts a quarter high and settles within 20 ms: the low bongo goes from 237.5
        // to 190 Hz.
        Synth.Note(buffer, 0, skin, pitch * 1.25f, length, 0.9f, pitch, 0.02f);
        return buffer;
    }

    private static SampleBuffer Rim()
    {
        var buffer = SampleBuffer.OfSeconds(0.08f);
        var wood = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.0005f, 0.04f, 0f, 0.01f) };
        Synth.Note(buffer, 0, wood, 1750f, 0.04f, 0.6f);
        Synth.Note(buffer, 0, wood, 820f, 0.04f, 0.4f);
        Synth.Noise(buffer, 0, 0.01f, new Envelope(0.0005f, 0.01f, 0f, 0.005f), 2500f, 0f, FilterMode.Bandpass, 0.4f, 0.5f, 71);
        return buffer;
    }

    private static SampleBuffer Jingle()
    {
        var buffer = SampleBuffer.OfSeconds(0.25f);
        var bell = new Instrument { Wave = Waveform.Sine, FmRatio = 3.1f, FmIndex = 1.2f, FmDecay = 0.05f, Envelope = new Envelope(0.002f, 0.18f, 0f, 0.03f) };
        float[] pitches = { 5200f, 6100f, 7300f };
        // Starting the bells 6 ms apart makes them rattle. The last starts at 12 ms and ends near
        // 0.2 s, within the 0.25 s buffer.
        for (int i = 0; i < pitches.Length; i++) Synth.Note(buffer, Synth.Frames(0.006f * i), bell, pitches[i], 0.16f, 0.12f);
        Synth.Noise(buffer, 0, 0.12f, new Envelope(0.004f, 0.12f, 0f, 0.03f), 8000f, 0f, FilterMode.Highpass, 0.2f, 0.3f, 73);
        return buffer;
    }
}
