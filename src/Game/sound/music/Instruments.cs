/*
 * Defines the shared voices that the tunes pass to their melody, chord and bass parts. Each
 * property builds a new Instrument whenever it is read, so a tune can adjust one using a with
 * expression, as BossTune does with the lead gains, and leave the others untouched. Settings that
 * are not listed keep Instrument's own defaults. Editing a voice here changes every tune that uses
 * it, so a change meant for one tune belongs in that tune.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The band the tunes are played by.</summary>
public static class Instruments
{
    /// <summary>A rounded square lead with a late vibrato: the home theme's voice.</summary>
    public static Instrument WarmLead => new()
    {
        Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.12f),
        Cutoff = 2600f, Resonance = 0.1f, VibratoDepth = 0.18f, VibratoDelay = 0.25f, VibratoRate = 5.2f, Gain = 0.32f,
    };

    /// <summary>A bright, bouncy chiptune square.</summary>
    public static Instrument ChipLead => new()
    {
        Wave = Waveform.Square, Duty = 0.5f, Envelope = new Envelope(0.004f, 0.18f, 0.45f, 0.06f),
        Cutoff = 4200f, VibratoDepth = 0.12f, VibratoDelay = 0.18f, VibratoRate = 6f, Gain = 0.26f,
    };

    /// <summary>Wooden bars: a sine struck with a quickly fading overtone.</summary>
    public static Instrument Marimba => new()
    {
        Wave = Waveform.Sine, FmRatio = 4f, FmIndex = 0.5f, FmDecay = 0.03f, Envelope = new Envelope(0.002f, 0.45f, 0f, 0.08f),
        Gain = 0.55f,
    };

    /// <summary>A nasal reed with a slow, wide vibrato.</summary>
    public static Instrument Reed => new()
    {
        Wave = Waveform.Square, Duty = 0.18f, Envelope = new Envelope(0.03f, 0.2f, 0.75f, 0.12f),
        Cutoff = 1900f, Resonance = 0.35f, VibratoDepth = 0.3f, VibratoDelay = 0.2f, VibratoRate = 4.8f, Gain = 0.3f,
        GlideFrom = -1f, GlideTime = 0.06f,
    };

    /// <summary>A glassy bell with a long ring.</summary>
    public static Instrument Bell => new()
    {
        Wave = Waveform.Sine, FmRatio = 3.5f, FmIndex = 1.1f, FmDecay = 0.35f, Envelope = new Envelope(0.003f, 1.4f, 0f, 0.4f),
        Gain = 0.42f,
    };

    /// <summary>A soft breathy flute for counter-lines.</summary>
    public static Instrument Flute => new()
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.05f, 0.2f, 0.8f, 0.15f), VibratoDepth = 0.15f,
        VibratoDelay = 0.2f, VibratoRate = 5f, Gain = 0.3f,
    };

    /// <summary>Two detuned saws through a falling filter: a brassy lead for fire and fights.</summary>
    public static Instrument BrassLead => new()
    {
        Wave = Waveform.Saw, DetuneCents = 9f, Envelope = new Envelope(0.02f, 0.25f, 0.7f, 0.1f),
        Cutoff = 1500f, CutoffBoost = 1.6f, CutoffDecay = 0.15f, Resonance = 0.2f, KeyTracking = 0.5f,
        VibratoDepth = 0.12f, VibratoDelay = 0.3f, Gain = 0.3f,
    };

    /// <summary>
    /// A triangle has weak upper harmonics, so it stays mellow with no cutoff set; the sub-octave
    /// adds weight beneath it.
    /// </summary>
    public static Instrument RoundBass => new()
    {
        Wave = Waveform.Triangle, SubOctave = 0.25f, Envelope = new Envelope(0.005f, 0.3f, 0.6f, 0.06f), Gain = 0.55f,
    };

    /// <summary>
    /// The pluck comes from two quick falls: the filter's boost fades with a 0.06 s decay, and the
    /// level drops to a sustain of 0.35.
    /// </summary>
    public static Instrument PluckBass => new()
    {
        Wave = Waveform.Saw, SubOctave = 0.4f, Envelope = new Envelope(0.004f, 0.22f, 0.35f, 0.05f),
        Cutoff = 420f, CutoffBoost = 3f, CutoffDecay = 0.06f, Resonance = 0.25f, Gain = 0.5f,
    };

    /// <summary>
    /// A 3 ms attack and a 0.04 s release keep fast repeated notes apart, as in the boss tune,
    /// where the bass strikes on all 16 steps. Slight detuning and drive roughen the tone.
    /// </summary>
    public static Instrument DriveBass => new()
    {
        Wave = Waveform.Saw, DetuneCents = 6f, SubOctave = 0.5f, Envelope = new Envelope(0.003f, 0.15f, 0.55f, 0.04f),
        Cutoff = 600f, CutoffBoost = 2.2f, CutoffDecay = 0.05f, Resonance = 0.3f, Drive = 0.8f, Gain = 0.42f,
    };

    /// <summary>
    /// The 0.35 s attack and 0.6 s release blur one chord into the next. The gain is the lowest of
    /// these voices, as a pad sounds several tones at once. Very short patterns would end before
    /// the attack has finished.
    /// </summary>
    public static Instrument SoftPad => new()
    {
        Wave = Waveform.Saw, DetuneCents = 12f, Envelope = new Envelope(0.35f, 0.5f, 0.7f, 0.6f),
        Cutoff = 1100f, Resonance = 0.1f, Gain = 0.22f,
    };

    /// <summary>
    /// Slower still than SoftPad, at 0.5 s in and 0.8 s out, so it suits chords held for a whole
    /// bar. The gentle tremolo keeps a long, plain triangle from sounding static.
    /// </summary>
    public static Instrument GlassPad => new()
    {
        Wave = Waveform.Triangle, DetuneCents = 8f, Envelope = new Envelope(0.5f, 0.5f, 0.8f, 0.8f),
        TremoloRate = 3f, TremoloDepth = 0.15f, Gain = 0.28f,
    };

    /// <summary>Short plucked chord stabs.</summary>
    public static Instrument Stab => new()
    {
        Wave = Waveform.Square, Duty = 0.4f, Envelope = new Envelope(0.003f, 0.12f, 0f, 0.04f),
        Cutoff = 2200f, CutoffBoost = 1f, CutoffDecay = 0.04f, Gain = 0.3f,
    };

    /// <summary>A plucked string for arpeggios.</summary>
    public static Instrument Harp => new()
    {
        Wave = Waveform.Saw, Envelope = new Envelope(0.002f, 0.6f, 0f, 0.2f), Cutoff = 1800f, CutoffBoost = 1.5f,
        CutoffDecay = 0.08f, KeyTracking = 0.6f, Gain = 0.3f,
    };

    /// <summary>
    /// Has the strongest drive of these voices, for a distorted edge, and a 5 ms attack so that
    /// short stabs speak at once. The low cutoff takes the fizz off the saws.
    /// </summary>
    public static Instrument PowerChord => new()
    {
        Wave = Waveform.Saw, DetuneCents = 10f, Envelope = new Envelope(0.005f, 0.3f, 0.5f, 0.08f),
        Cutoff = 1300f, CutoffBoost = 1.2f, CutoffDecay = 0.1f, Drive = 1.5f, Gain = 0.3f,
    };
}
