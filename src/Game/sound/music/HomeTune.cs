/*
 * Holds the home theme as note text and assembles it into a Song. The lead melody runs throughout,
 * a second flute line joins halfway, and pad, harp and bass follow the chords. All the text lines
 * run to the same 16 bars and must be edited in step with one another.
 */
namespace EmberIsles.Game.Sound;

/// <summary>"Bg_1", the loading and home theme: an easy-going song in F major, the game's signature melody.</summary>
public static class HomeTune
{
    public static Song Compose()
    {
        // The closing C7 pulls back towards the F of the first bar.
        const string chords = """
            F:16 | C:16 | Dm:16 | Bb:16 | F:16 | C:16 | Bb:16 | C:16 |
            Dm:16 | Bb:16 | F:16 | C:16 | Bb:16 | C:16 | F:16 | C7:16
            """;
        // Lengths are in steps, 16 to a bar. The eight bars of rests in the answer line below are
        // needed to bring the flute in at bar 9.
        const string melody = """
            C5:2 F5:2 A5:4 G5:2 F5:2 C5:4 | E5:2 G5:2 C6:4 Bb5:2 A5:2 G5:4 | A5:4 F5:2 D5:2 E5:2 F5:2 A5:4 | G5:6 F5:2 D5:8 |
            C5:2 F5:2 A5:4 G5:2 F5:2 C6:4 | Bb5:2 A5:2 G5:4 E5:2 F5:2 G5:4 | F5:2 D5:2 Bb4:4 C5:2 D5:2 F5:4 | E5:8 r:4 C5:4 |
            D5:2 F5:2 A5:4 C6:4 A5:4 | Bb5:4 A5:2 G5:2 F5:4 D5:4 | C5:2 F5:2 A5:2 C6:2 D6:4 C6:4 | Bb5:2 A5:2 G5:2 E5:2 G5:8 |
            F5:4 D5:2 F5:2 Bb5:4 A5:2 G5:2 | A5:4 G5:4 E5:4 C5:4 | F5:12 r:4 | E5:2 F5:2 G5:2 A5:2 Bb5:2 G5:2 E5:2 C5:2
            """;
        // The second half answers the tune a sixth below on a flute.
        const string answer = """
            r:16 | r:16 | r:16 | r:16 | r:16 | r:16 | r:16 | r:16 |
            F4:8 A4:8 | D4:8 F4:8 | A4:8 F4:8 | G4:8 E4:8 | D4:8 F4:8 | C4:8 E4:8 | A4:16 | G4:16
            """;
        // CrashEvery is left at 8, so crashes fall on bars 1 and 9, the second marking the flute's
        // entry. In the fill the shaker stops after 12 steps to leave the last beat to the toms.
        // The bass's 3 follows the chord: 4 semitones above F, but 3 above D in Dm.
        return new Song("Bg_1", 104f, 16, chords) { ReverbLevel = 0.7f, EchoLevel = 0.45f }
            .Add(new MelodyPart(Instruments.WarmLead, melody) { EchoSend = 0.3f, ReverbSend = 0.35f })
            .Add(new MelodyPart(Instruments.Flute, answer) { Legato = 0.95f, Velocity = 0.7f, ReverbSend = 0.5f })
            .Add(new ChordPart(Instruments.SoftPad, "A3", "x---------------") { Legato = 0.98f, ReverbSend = 0.6f, Spread = 0.4f })
            .Add(new ChordPart(Instruments.Harp, "F3", "0.1.2.1.3.1.2.1.") { Velocity = 0.45f, EchoSend = 0.25f, ReverbSend = 0.3f, Spread = 0.5f })
            .Add(new BassPart(Instruments.RoundBass, "A1", "R-----R.5-----8.", "R-----R.5---3-5."))
            .Add(new DrumPart(
                (Drum.Kick, "x.......x.x....."),
                (Drum.Clap, "....x.......x..."),
                (Drum.Shaker, "xoxoxoxoxoxoxoxo"))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x.......x.x....."),
                    (Drum.Clap, "....x.......x..."),
                    (Drum.Shaker, "xoxoxoxoxoxo...."),
                    (Drum.HighTom, "............x.x."),
                    (Drum.LowTom, ".............x.x"),
                },
                Gain = 0.6f, ReverbSend = 0.15f,
            });
    }
}
