namespace EmberIsles.Game.Sound;

/// <summary>
/// A written line: tokens "note:steps" ("E5:2"), "r:steps" for a rest, "C5+E5:4" for notes together, a trailing
/// "!" for an accent. Bar lines ("|") are for the reader; the notes must fill the song exactly.
/// </summary>
public sealed class MelodyPart : SongPart
{
    private const float AccentVelocity = 1f;

    private readonly Instrument instrument;
    private readonly string notes;

    public MelodyPart(Instrument instrument, string notes)
    {
        this.instrument = instrument;
        this.notes = notes;
    }

    /// <summary>Share of each note's length that the key is held.</summary>
    public float Legato { get; init; } = 0.9f;
    public float Velocity { get; init; } = 0.85f;
    public int Transpose { get; init; }

    public override void Render(Song song, SongMix mix)
    {
        Sends sends = mix.SendsFor(EchoSend, ReverbSend);
        int step = 0;
        foreach (string raw in Song.Tokens(notes))
        {
            bool accent = raw.EndsWith('!');
            (string symbol, int length) = Song.SplitLength(accent ? raw[..^1] : raw, song.Name);
            if (symbol != "r")
            {
                float gate = length * song.StepSeconds * Legato;
                foreach (string name in symbol.Split('+'))
                    mix.AddNote(song.FrameOf(step), instrument, Pitch.Frequency(Pitch.Midi(name) + Transpose), gate,
                        accent ? AccentVelocity : Velocity, instrument.Pan, sends);
            }
            step += length;
        }
        if (step != song.TotalSteps)
            throw new FormatException($"{song.Name}: a melody fills {step} of {song.TotalSteps} steps.");
    }
}
