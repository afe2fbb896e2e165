namespace EmberIsles.Game.Sound;

/// <summary>
/// Harmony from chord-following patterns: "x" strikes the whole chord, a digit plays that tone of it counting up
/// from the lowest (past the last tone it climbs by octaves), for arpeggios.
/// </summary>
public sealed class ChordPart : PatternPart
{
    public ChordPart(Instrument instrument, string lowest, params string[] patterns) : base(instrument, lowest, patterns) { }

    /// <summary>Spreads the chord's tones across the stereo field by up to this much either side.</summary>
    public float Spread { get; init; } = 0.3f;

    protected override void Play(Song song, SongMix mix, Sends sends, int step, char c, float gate, int[] voicing)
    {
        var tones = (int[])voicing.Clone();
        Array.Sort(tones);
        if (c == 'x')
        {
            float velocity = Velocity / MathF.Sqrt(tones.Length);
            for (int i = 0; i < tones.Length; i++)
            {
                float pan = Instrument.Pan + (tones.Length == 1 ? 0f : Spread * (2f * i / (tones.Length - 1) - 1f));
                Note(song, mix, sends, step, tones[i], gate, velocity, pan);
            }
            return;
        }
        if (c is < '0' or > '9') throw new FormatException($"{song.Name}: '{c}' is not a chord pattern character.");
        int index = c - '0';
        int midi = tones[index % tones.Length] + 12 * (index / tones.Length);
        float arpeggioPan = Instrument.Pan + Spread * ((index % 3) - 1);
        Note(song, mix, sends, step, midi, gate, Velocity, arpeggioPan);
    }
}
