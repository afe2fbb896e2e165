namespace EmberIsles.Game.Sound;

/// <summary>
/// A looping tune in 4/4 on a grid of sixteenth-note steps. Its length is a whole number of steps of a whole number
/// of samples, so the loop is sample-exact; the chord progression is shared by the parts that follow harmony.
/// </summary>
public sealed class Song
{
    public const int StepsPerBar = 16;

    private readonly List<SongPart> parts = new();
    private readonly string[] chordAtStep;

    /// <param name="chords">Chord symbols with their length in steps, e.g. "F:16 | C:8 G:8"; bar lines are for the reader.</param>
    public Song(string name, float tempo, int bars, string chords)
    {
        if (tempo <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo));
        Name = name;
        Tempo = tempo;
        Bars = bars;
        StepFrames = (int)MathF.Round(Synth.SampleRate * 60f / (tempo * 4f));
        chordAtStep = ParseChords(chords, TotalSteps, name);
    }

    public string Name { get; }
    /// <summary>Beats (quarter notes) a minute, before rounding the step to whole samples.</summary>
    public float Tempo { get; }
    public int Bars { get; }
    public int StepFrames { get; }
    public int TotalSteps => Bars * StepsPerBar;
    public int LoopFrames => TotalSteps * StepFrames;
    public float LoopSeconds => Synth.Seconds(LoopFrames);
    public IReadOnlyList<SongPart> Parts => parts;

    /// <summary>Off-beat sixteenths are late by this share of a step (0 straight, 0.3 a lilt).</summary>
    public float Swing { get; init; }
    /// <summary>Echo delay in steps (3 is a dotted eighth), feedback and level.</summary>
    public int EchoSteps { get; init; } = 3;
    public float EchoFeedback { get; init; } = 0.35f;
    public float EchoLevel { get; init; } = 0.5f;
    public float ReverbSize { get; init; } = 0.6f;
    public float ReverbDamping { get; init; } = 0.4f;
    public float ReverbLevel { get; init; } = 0.6f;
    public float PeakDecibels { get; init; } = Mastering.DefaultPeakDecibels;

    public Song Add(SongPart part)
    {
        parts.Add(part);
        return this;
    }

    public string ChordAt(int step) => chordAtStep[((step % TotalSteps) + TotalSteps) % TotalSteps];

    /// <summary>First frame of a step, swing included; steps past the end wrap onto the loop's start.</summary>
    public int FrameOf(int step)
    {
        int frame = step * StepFrames;
        if (Swing > 0f && (step & 1) == 1) frame += (int)(Swing * StepFrames);
        return frame;
    }

    public float StepSeconds => Synth.Seconds(StepFrames);

    public SampleBuffer Render()
    {
        var mix = new SongMix(LoopFrames);
        for (int i = 0; i < parts.Count; i++) parts[i].Render(this, mix);
        Effects.Echo(mix.Echo, mix.Dry, EchoSteps * StepFrames, EchoFeedback, EchoLevel);
        Effects.Reverb(mix.Reverb, mix.Dry, ReverbSize, ReverbDamping, ReverbLevel);
        return mix.Dry;
    }

    /// <summary>Reads "symbol:steps" tokens; throws when they do not fill the song exactly (a mistake in a tune).</summary>
    private static string[] ParseChords(string text, int totalSteps, string name)
    {
        var result = new string[totalSteps];
        int step = 0;
        foreach (string token in Tokens(text))
        {
            (string symbol, int length) = SplitLength(token, name);
            Pitch.Chord(symbol);
            for (int i = 0; i < length; i++)
            {
                if (step >= totalSteps) throw new FormatException($"{name}: the chords run past the end of the song.");
                result[step++] = symbol;
            }
        }
        if (step != totalSteps) throw new FormatException($"{name}: the chords fill {step} of {totalSteps} steps.");
        return result;
    }

    internal static IEnumerable<string> Tokens(string text) =>
        text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);

    internal static (string Symbol, int Steps) SplitLength(string token, string name)
    {
        int colon = token.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(token.AsSpan(colon + 1), out int steps) || steps <= 0)
            throw new FormatException($"{name}: '{token}' should read symbol:steps.");
        return (token[..colon], steps);
    }
}
