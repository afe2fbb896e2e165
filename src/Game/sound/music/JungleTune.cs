/*
 * Writes the jungle groove as chord, melody and drum patterns that Compose gathers into one Song.
 * Marimba plays both the tune and the broken chords, and a flute shadows the tune. Swing belongs
 * to the Song, not to a part, and DrumPart asks the Song for the frame of each hit.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The jungle island (levels 13–24): a syncopated D Dorian groove on marimba over bongos.</summary>
public static class JungleTune
{
    public static Song Compose()
    {
        // The G major chords bring in B natural, the raised sixth that makes D minor Dorian.
        const string chords = """
            Dm:16 | G:16 | Dm:16 | G:16 | Am:16 | G:16 | F:16 | C:16 |
            F:16 | G:16 | Am:16 | Dm:16 | F:16 | G:16 | Em:8 Am:8 | G:16
            """;
        // Rests count towards each bar's 16 steps; they carry the syncopation, so shorten a note
        // only by lengthening its rest.
        const string melody = """
            A4:2 D5:1 r:1 D5:2 F5:2 r:2 E5:2 D5:4 | r:2 B4:2 D5:2 G5:3 F5:1 E5:2 D5:4 | A4:2 D5:1 r:1 D5:2 F5:2 r:2 G5:2 A5:4 | r:2 G5:2 F5:2 D5:3 B4:1 D5:6 |
            E5:3 A5:1 r:2 A5:2 G5:2 E5:2 C5:4 | D5:3 G5:1 r:2 G5:2 F5:2 D5:2 B4:4 | C5:2 F5:2 A5:2 C6:2 r:2 A5:2 F5:4 | G5:3 E5:3 C5:2 D5:8 |
            A5:4 C6:2 A5:2 G5:2 F5:2 A5:4 | B5:4 D6:2 B5:2 A5:2 G5:2 D5:4 | C6:3 B5:1 A5:2 E5:2 r:2 A5:2 C6:4 | D6:6 C6:2 A5:4 F5:4 |
            A5:2 A5:1 r:1 C6:2 A5:2 G5:2 F5:2 C5:4 | D5:2 D5:1 r:1 G5:2 B5:2 A5:2 G5:2 D5:4 | E5:2 G5:2 B5:4 A5:2 E5:2 C5:4 | D5:4 B4:2 D5:2 G4:4 A4:4
            """;
        // The flute reuses the melody an octave down at velocity 0.35 against the marimba's 0.9,
        // so it colours the tune and does not compete. The marimba chords avoid the downbeat,
        // entering on steps 3, 6, 10 and 13 counted from 0. The fill drops the rim and ends on
        // four low bongo hits, with no crash after it.
        return new Song("Bg_Jungle", 112f, 16, chords) { Swing = 0.18f, EchoSteps = 3, EchoLevel = 0.5f, ReverbLevel = 0.5f }
            .Add(new MelodyPart(Instruments.Marimba, melody) { Legato = 0.7f, Velocity = 0.9f, EchoSend = 0.35f, ReverbSend = 0.2f })
            .Add(new MelodyPart(Instruments.Flute, melody) { Transpose = -12, Legato = 0.6f, Velocity = 0.35f, ReverbSend = 0.3f })
            .Add(new ChordPart(Instruments.SoftPad, "F3", "x-------x-------") { Legato = 0.95f, Velocity = 0.55f, ReverbSend = 0.5f })
            .Add(new ChordPart(Instruments.Marimba, "D4", "...0..1...2..1..") { Velocity = 0.35f, EchoSend = 0.2f, Spread = 0.6f })
            .Add(new BassPart(Instruments.RoundBass, "C2", "R..R..5.R...8.5.", "R..R..5.R..38.5."))
            .Add(new DrumPart(
                (Drum.Kick, "x.....x...x....."),
                (Drum.Rim, "....x.......x..x"),
                (Drum.LowBongo, "x..x......x..x.."),
                (Drum.HighBongo, "..x...xx..x...x."),
                (Drum.Shaker, "xoooxoooxoooxooo"))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x.....x...x....."),
                    (Drum.LowBongo, "x..x....x.x.xxxx"),
                    (Drum.HighBongo, "..x...xx.x.x...."),
                    (Drum.Shaker, "xoooxoooxoooxooo"),
                },
                CrashEvery = 0, Gain = 0.65f, ReverbSend = 0.15f,
            });
    }
}
