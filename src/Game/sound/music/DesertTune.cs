/*
 * Sets out the desert piece as text patterns that Compose hands to a Song and its parts. Pad, harp
 * and bass take their notes from the chord line, while the reed plays a written melody that has to
 * agree with it by hand.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The desert island (levels 25–36): a slow, winding reed tune in E with the raised third of the old scales.</summary>
public static class DesertTune
{
    public static Song Compose()
    {
        // Sixteen bars; where a bar holds two chords, they take 8 steps each.
        const string chords = """
            E:16 | F:16 | E:16 | Dm:16 | E:16 | F:16 | G:8 F:8 | E:16 |
            Am:16 | G:16 | F:16 | E:16 | Am:16 | Dm:16 | F:8 Dm:8 | E:16
            """;
        // G# is sung over E chords but G natural over G chords, so a changed chord may clash with
        // the tune.
        const string melody = """
            E5:4 F5:2 G#5:2 A5:4 G#5:2 F5:2 | E5:6 F5:1 E5:1 D5:4 C5:4 | B4:2 C5:2 D5:2 E5:2 F5:2 E5:2 D5:2 C5:2 | D5:4 F5:2 A5:2 G#5:4 F5:4 |
            E5:4 F5:2 G#5:2 B5:4 A5:2 G#5:2 | A5:6 G#5:1 A5:1 C6:4 A5:4 | B5:2 A5:2 G5:4 A5:2 G5:2 F5:4 | E5:12 r:4 |
            A4:2 C5:2 E5:4 D5:2 C5:2 B4:4 | B4:2 D5:2 G5:4 F5:2 E5:2 D5:4 | C5:2 F5:2 A5:4 G#5:2 A5:2 F5:4 | G#5:4 F5:2 E5:2 B4:8 |
            E5:2 A5:2 C6:4 B5:2 A5:2 E5:4 | F5:2 A5:2 D6:4 C6:2 A5:2 F5:4 | E5:2 F5:2 A5:4 G#5:2 F5:2 D5:4 | E5:4 B4:4 C5:2 D5:2 B4:2 D5:2
            """;
        // The harp's digits count chord tones: on a three-note chord, 3 wraps to the lowest tone
        // an octave up. CrashEvery = 0 turns crashes off, and in each fourth bar the fill replaces
        // the whole groove, so rim and clap drop out there.
        return new Song("Bg_Desert", 96f, 16, chords) { EchoSteps = 4, EchoFeedback = 0.4f, EchoLevel = 0.5f, ReverbSize = 0.75f, ReverbLevel = 0.65f }
            .Add(new MelodyPart(Instruments.Reed, melody) { Legato = 0.95f, EchoSend = 0.35f, ReverbSend = 0.35f })
            .Add(new ChordPart(Instruments.GlassPad, "G#3", "x---------------") { Legato = 0.98f, Velocity = 0.55f, ReverbSend = 0.5f })
            .Add(new ChordPart(Instruments.Harp, "E3", "0..1..2.3..2..1.") { Velocity = 0.4f, EchoSend = 0.3f, Spread = 0.5f })
            .Add(new BassPart(Instruments.RoundBass, "C2", "R-----R.5-----R.", "R-----R.5---8-5."))
            .Add(new DrumPart(
                (Drum.LowTom, "x.....x...x....."),
                (Drum.Rim, "...x....x.x..x.x"),
                (Drum.Shaker, "x.x.x.x.x.x.x.x."),
                (Drum.Clap, "........x......."))
            {
                Fill = new[]
                {
                    (Drum.LowTom, "x.....x...x.x.xx"),
                    (Drum.HighTom, "...x....x..x.x.."),
                    (Drum.Shaker, "x.x.x.x.x.x.x.x."),
                },
                CrashEvery = 0, Gain = 0.6f, ReverbSend = 0.25f,
            });
    }
}
