namespace EmberIsles.Game.Sound;

/// <summary>The timbre of a synthesised note: oscillator, envelope, modulation and filter. Values are plain numbers in
/// seconds, hertz and semitones.</summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;
    /// <summary>Pulse width of <see cref="Waveform.Square"/>, 0 to 1.</summary>
    public float Duty { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = Envelope.Pluck;
    public float Gain { get; init; } = 1f;
    /// <summary>-1 left to +1 right (stereo buffers only).</summary>
    public float Pan { get; init; }

    /// <summary>A second oscillator this many cents above (and the first as far below): a chorus-like width.</summary>
    public float DetuneCents { get; init; }
    /// <summary>Level of a sine one octave below, for body in basses.</summary>
    public float SubOctave { get; init; }

    public float VibratoRate { get; init; } = 5.5f;
    /// <summary>Semitones either way.</summary>
    public float VibratoDepth { get; init; }
    /// <summary>Seconds before the vibrato fades in.</summary>
    public float VibratoDelay { get; init; }

    /// <summary>The note starts this many semitones away and slides to its pitch over <see cref="GlideTime"/>.</summary>
    public float GlideFrom { get; init; }
    public float GlideTime { get; init; } = 0.05f;

    /// <summary>Frequency modulation by a sine at this ratio of the note's frequency; 0 for none.</summary>
    public float FmRatio { get; init; }
    /// <summary>Depth of the modulation at the start of the note, in cycles of the carrier.</summary>
    public float FmIndex { get; init; }
    /// <summary>Seconds for the modulation depth to fall to about a third; 0 keeps it steady.</summary>
    public float FmDecay { get; init; }

    /// <summary>Filter cutoff in hertz; 0 for no filter.</summary>
    public float Cutoff { get; init; }
    public FilterMode Filter { get; init; } = FilterMode.Lowpass;
    public float Resonance { get; init; }
    /// <summary>The cutoff starts this many times higher and falls back over <see cref="CutoffDecay"/> (a "wah" on each note).</summary>
    public float CutoffBoost { get; init; }
    public float CutoffDecay { get; init; } = 0.1f;
    /// <summary>Cutoff follows the note: 1 moves it with pitch, 0 keeps it fixed.</summary>
    public float KeyTracking { get; init; }
    /// <summary>Note frequency at which a key-tracked cutoff equals <see cref="Cutoff"/>.</summary>
    public const float KeyTrackingReference = 261.63f;

    /// <summary>Soft saturation amount; 0 for clean.</summary>
    public float Drive { get; init; }
    /// <summary>Tremolo: rate in hertz and depth 0 to 1.</summary>
    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }

    public uint NoiseSeed { get; init; } = 1;
}
