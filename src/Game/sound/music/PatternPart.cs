namespace EmberIsles.Game.Sound;

/// <summary>
/// A part played from step patterns that follow the song's chords. Patterns are joined and repeated over the song;
/// in them "-" holds the note before and "." is silence. Subclasses say what the other characters play.
/// </summary>
public abstract class PatternPart : SongPart
{
    private readonly string cycle;

    protected PatternPart(Instrument instrument, string lowest, string[] patterns)
    {
        Instrument = instrument;
        Lowest = Pitch.Midi(lowest);
        cycle = string.Concat(patterns);
        if (cycle.Length == 0) throw new ArgumentException("A part needs a pattern.", nameof(patterns));
    }

    protected Instrument Instrument { get; }
    /// <summary>MIDI number of the lowest note chord tones are placed from.</summary>
    protected int Lowest { get; }
    public float Legato { get; init; } = 0.85f;
    public float Velocity { get; init; } = 0.8f;

    public override void Render(Song song, SongMix mix)
    {
        Sends sends = mix.SendsFor(EchoSend, ReverbSend);
        for (int step = 0; step < song.TotalSteps; step++)
        {
            char c = cycle[step % cycle.Length];
            if (c is '-' or '.') continue;
            int length = 1;
            while (step + length < song.TotalSteps + cycle.Length && cycle[(step + length) % cycle.Length] == '-') length++;
            float gate = length * song.StepSeconds * Legato;
            (int Root, int[] Intervals) chord = Pitch.Chord(song.ChordAt(step));
            Play(song, mix, sends, step, c, gate, Voicing(chord));
        }
    }

    /// <summary>Plays character <paramref name="c"/> of the pattern at <paramref name="step"/>.</summary>
    protected abstract void Play(Song song, SongMix mix, Sends sends, int step, char c, float gate, int[] voicing);

    protected void Note(Song song, SongMix mix, Sends sends, int step, int midi, float gate, float velocity, float pan) =>
        mix.AddNote(song.FrameOf(step), Instrument, Pitch.Frequency(midi), gate, velocity, pan, sends);

    /// <summary>The chord's tones, each at its first place at or above <see cref="Lowest"/>, lowest first; the root first of all.</summary>
    private int[] Voicing((int Root, int[] Intervals) chord)
    {
        var tones = new int[chord.Intervals.Length];
        for (int i = 0; i < tones.Length; i++)
        {
            int pitchClass = (chord.Root + chord.Intervals[i]) % 12;
            tones[i] = Lowest + ((pitchClass - Lowest % 12) % 12 + 12) % 12;
        }
        int root = tones[0];
        Array.Sort(tones, 1, tones.Length - 1);
        tones[0] = root;
        return tones;
    }
}
