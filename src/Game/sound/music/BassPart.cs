namespace EmberIsles.Game.Sound;

/// <summary>
/// A bass line from chord-following patterns: "R" the root, "3", "5" and "7" the chord's third, fifth and seventh
/// above it (a minor seventh when the chord has none), "8" the root an octave up, "L" an octave down.
/// </summary>
public sealed class BassPart : PatternPart
{
    public BassPart(Instrument instrument, string lowest, params string[] patterns) : base(instrument, lowest, patterns) { }

    protected override void Play(Song song, SongMix mix, Sends sends, int step, char c, float gate, int[] voicing)
    {
        int root = voicing[0];
        (int _, int[] intervals) = Pitch.Chord(song.ChordAt(step));
        int midi = c switch
        {
            'R' => root,
            '3' => root + (intervals.Length > 1 ? intervals[1] : 4),
            '5' => root + (intervals.Length > 2 ? intervals[2] : 7),
            '7' => root + (intervals.Length > 3 ? intervals[3] : 10),
            '8' => root + 12,
            'L' => root - 12,
            _ => throw new FormatException($"{song.Name}: '{c}' is not a bass pattern character."),
        };
        Note(song, mix, sends, step, midi, gate, Velocity, Instrument.Pan);
    }
}
