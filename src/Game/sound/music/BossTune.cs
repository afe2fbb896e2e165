/*
 * Describes the boss piece as data: a chord line, a melody and the parts that play them. Compose
 * returns a Song with its parts added; the sound itself comes later, when parts such as DrumPart
 * are rendered. The chords steer pads, power chords and bass, so changing a chord changes all of
 * those but leaves the written melody as it is.
 */
namespace EmberIsles.Game.Sound;

/// <summary>Boss fights: a fast A minor piece, a menacing four-bar riff then a two-part theme over pounding drums.</summary>
public static class BossTune
{
    public static Song Compose()
    {
        // Rows of 4, 8 and 8 bars make the 20 passed to Song; a bar is 16 steps.
        const string chords = """
            Am:16 | Am:16 | F:16 | E:16 |
            Am:16 | F:16 | G:16 | E:16 | Am:16 | F:16 | Dm:16 | E:16 |
            F:16 | G:16 | Am:16 | Am:16 | F:16 | G:16 | E:16 | E7:16
            """;
        // Each bar's lengths must add up to 16 to stay over its chord. The G# notes are the third
        // of the E chords.
        const string melody = """
            A4:2 A4:2 C5:2 A4:2 E5:2 D5:2 C5:2 B4:2 | A4:2 A4:2 C5:2 A4:2 E5:2 D5:2 C5:2 B4:2 | A4:2 A4:2 C5:2 A4:2 F5:2 E5:2 D5:2 C5:2 | B4:2 G#4:2 B4:2 D5:2 E5:8 |
            E5:4 A5:4 G5:2 F5:2 E5:4 | F5:4 C6:4 B5:2 A5:2 F5:4 | G5:4 D6:4 C6:2 B5:2 G5:4 | G#5:6 A5:2 B5:8 |
            E5:4 A5:4 C6:2 B5:2 A5:4 | A5:4 F5:4 C5:2 D5:2 F5:4 | D5:2 F5:2 A5:4 G5:2 F5:2 D5:4 | E5:4 G#5:4 B5:4 E6:4 |
            C6:6 A5:2 F5:4 A5:4 | D6:6 B5:2 G5:4 B5:4 | E6:4 D6:2 C6:2 B5:2 A5:2 G5:2 E5:2 | A5:12 r:4 |
            C6:2 C6:2 A5:2 F5:2 C6:2 D6:2 C6:4 | D6:2 D6:2 B5:2 G5:2 D6:2 E6:2 D6:4 | E6:4 B5:4 G#5:4 E5:4 | B5:2 A5:2 G#5:2 E5:2 D5:2 B4:2 G#4:2 B4:2
            """;
        // Two leads share the melody, the chip one an octave up and much quieter. Fills keep their
        // default of every fourth bar, and CrashEvery = 4 puts a crash on bars 1, 5, 9, 13 and 17,
        // so after each fill but the last a crash opens the next phrase.
        return new Song("Bg_Boss", 144f, 20, chords) { EchoSteps = 3, EchoLevel = 0.25f, ReverbSize = 0.5f, ReverbLevel = 0.4f }
            .Add(new MelodyPart(Instruments.BrassLead with { Gain = 0.5f }, melody) { Legato = 0.85f, EchoSend = 0.2f, ReverbSend = 0.2f })
            .Add(new MelodyPart(Instruments.ChipLead with { Gain = 0.12f }, melody) { Transpose = 12, Legato = 0.6f, EchoSend = 0.2f })
            .Add(new ChordPart(Instruments.SoftPad, "A3", "x-------x-------") { Legato = 0.95f, Velocity = 0.6f, ReverbSend = 0.4f })
            .Add(new ChordPart(Instruments.PowerChord, "A2", "x..x..x...x..x..") { Velocity = 0.45f, Spread = 0.5f })
            .Add(new BassPart(Instruments.DriveBass, "E1", "RRRRRRR8RRRRR5RR") { Legato = 0.7f, Velocity = 0.6f })
            .Add(new DrumPart(
                (Drum.Kick, "x...x...x...x.x."),
                (Drum.Snare, "....X.......X..."),
                (Drum.ClosedHat, "xxoxxxoxxxoxxxox"))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x...x...x...x..."),
                    (Drum.Snare, "....X...xoxoXXXX"),
                    (Drum.HighTom, "........x.x....."),
                    (Drum.LowTom, ".........x.x...."),
                },
                CrashEvery = 4, Gain = 0.52f, ReverbSend = 0.1f,
            });
    }
}
