namespace EmberIsles.Game.Sound;

/// <summary>Note names ("C4", "F#5", "Bb3"; A4 = 440 Hz) and chord symbols ("C", "Am", "G7", "Fmaj7", "Dm7", "Bdim",
/// "Esus4", "C5") as MIDI note numbers.</summary>
public static class Pitch
{
    public const int A4 = 69;
    public const float A4Frequency = 440f;

    private static readonly int[] LetterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Frequency(int midi) => A4Frequency * MathF.Pow(2f, (midi - A4) / 12f);

    public static float Frequency(string note) => Frequency(Midi(note));

    public static float Semitones(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>MIDI number of a note name; throws on a malformed name (tunes are written in code, so this is a typo).</summary>
    public static int Midi(string note)
    {
        int at = 0;
        int semitone = ParseRoot(note, ref at);
        if (at >= note.Length || !int.TryParse(note.AsSpan(at), out int octave))
            throw new FormatException($"'{note}' is not a note name such as C4 or F#5.");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>Pitch classes above the root (0 = root) and the root's pitch class (0 = C) of a chord symbol.</summary>
    public static (int Root, int[] Intervals) Chord(string symbol)
    {
        int at = 0;
        int root = (ParseRoot(symbol, ref at) + 12) % 12;
        string quality = symbol[at..];
        int[] intervals = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "dim" => new[] { 0, 3, 6 },
            "sus2" => new[] { 0, 2, 7 },
            "sus4" => new[] { 0, 5, 7 },
            "5" => new[] { 0, 7 },
            "add9" => new[] { 0, 4, 7, 14 },
            _ => throw new FormatException($"'{symbol}' is not a chord symbol this synthesiser knows."),
        };
        return (root, intervals);
    }

    private static int ParseRoot(string text, ref int at)
    {
        if (text.Length == 0) throw new FormatException("An empty note name.");
        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{text}' does not start with a note letter.");
        int semitone = LetterSemitones[letter - 'A'];
        at = 1;
        while (at < text.Length && (text[at] == '#' || text[at] == 'b'))
        {
            semitone += text[at] == '#' ? 1 : -1;
            at++;
        }
        return semitone;
    }
}
