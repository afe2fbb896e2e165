/*
 * Builds a 16-bar looping tune from text: a chord string, a melody string and step patterns,
 * gathered in a new Song on each call. The Song constructor parses the chords at once, while Add
 * only stores the parts, which become sound in Song.Render. A miscounted chord string therefore
 * throws inside Compose, but a miscounted melody throws only at render.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The meadow island (levels 1–12): a bouncy G major skip with dotted rhythms.</summary>
public static class MeadowTune
{
    public static Song Compose()
    {
        // 16 bars of 16 steps make 256 to fill. Bar 7 is split, so ChordAt answers C for its first
        // 8 steps and D from the ninth.
        const string chords = """
            G:16 | Em:16 | C:16 | D:16 | G:16 | Em:16 | C:8 D:8 | G:16 |
            C:16 | D:16 | Bm:16 | Em:16 | C:16 | D:16 | Am:8 D:8 | G:8 D:8
            """;
        // The skip comes from 3+1 pairs: D5:3 G5:1 starts G5 on the last sixteenth of the beat.
        const string melody = """
            D5:3 G5:1 B5:2 G5:2 D5:3 G5:1 B5:4 | C6:2 B5:2 A5:2 G5:2 E5:4 G5:4 | E5:2 G5:2 C6:4 B5:2 A5:2 G5:4 | F#5:2 A5:2 D6:4 C6:2 A5:2 F#5:4 |
            D5:3 G5:1 B5:2 G5:2 D5:3 G5:1 B5:4 | C6:2 B5:2 A5:2 G5:2 E5:2 F#5:2 G5:4 | A5:2 G5:2 E5:2 G5:2 F#5:2 E5:2 D5:4 | G5:6 r:2 B4:2 C5:2 D5:4 |
            E5:3 E5:1 G5:4 C6:4 B5:4 | A5:4 F#5:4 D5:4 F#5:4 | F#5:3 F#5:1 A5:4 D6:4 B5:4 | G5:4 E5:4 B4:4 E5:4 |
            C6:2 B5:2 A5:2 G5:2 E5:2 G5:2 C6:4 | D6:2 C6:2 B5:2 A5:2 F#5:2 A5:2 D6:4 | C6:4 A5:2 E5:2 F#5:2 A5:2 D6:4 | B5:4 G5:4 A5:2 F#5:2 D5:4
            """;
        // A step lasts about 0.125 s at tempo 120, so the 3-step echo returns after about 0.375 s.
        return new Song("Bg_Meadow", 120f, 16, chords) { EchoSteps = 3, EchoLevel = 0.35f, ReverbLevel = 0.45f }
            .Add(new MelodyPart(Instruments.ChipLead with { Gain = 0.34f }, melody) { Legato = 0.8f, EchoSend = 0.25f, ReverbSend = 0.2f })
            .Add(new ChordPart(Instruments.Stab, "G3", "..x...x...x...x.") { Velocity = 0.7f, ReverbSend = 0.2f })
            .Add(new ChordPart(Instruments.GlassPad, "B3", "x---------------") { Legato = 0.98f, Velocity = 0.5f, ReverbSend = 0.4f })
            .Add(new BassPart(Instruments.PluckBass, "E1", "R.R.5.R.8.R.5.R.", "R.R.5.R.8.5.3.R."))
            .Add(new DrumPart(
                (Drum.Kick, "x.......x......."),
                (Drum.Snare, "....x.......x..."),
                (Drum.ClosedHat, "x.x.x.x.x.x.x.xo"))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x.......x......."),
                    (Drum.Snare, "....x.......xoxx"),
                    (Drum.ClosedHat, "x.x.x.x.x.x....."),
                    (Drum.OpenHat, "..............x."),
                },
                Gain = 0.62f, ReverbSend = 0.1f,
            });
    }
}
