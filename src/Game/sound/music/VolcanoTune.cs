/*
 * Sets up a 16-bar loop as a Song with melody, chord, bass and drum parts. Add returns the same
 * Song, which lets Compose chain the parts and return the result directly. Settings left out here,
 * such as EchoFeedback and ReverbDamping, keep the defaults declared in Song.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The volcano island (levels 49–60): a driving C minor march with brass and power chords.</summary>
public static class VolcanoTune
{
    public static Song Compose()
    {
        // Two bars on G, the second as G7, build tension that resolves to Cm when the loop
        // restarts.
        const string chords = """
            Cm:16 | Ab:16 | Bb:16 | Cm:16 | Cm:16 | Ab:16 | Fm:16 | G:16 |
            Ab:16 | Bb:16 | Cm:16 | Cm:16 | Ab:16 | Bb:16 | G:16 | G7:16
            """;
        // In bar 1 the long G5 starts at step 6 and holds through step 9, across the middle of the
        // bar, which gives the push.
        const string melody = """
            G4:2 C5:2 Eb5:2 G5:4 F5:2 Eb5:2 D5:2 | C5:6 Eb5:2 Ab5:4 G5:4 | F5:2 D5:2 Bb4:2 D5:2 F5:4 Bb5:4 | G5:12 r:4 |
            G4:2 C5:2 Eb5:2 G5:4 Ab5:2 G5:2 F5:2 | Eb5:6 C5:2 Ab4:4 C5:4 | F5:4 Ab5:4 C6:4 Ab5:4 | B5:6 G5:2 D5:4 B4:4 |
            C6:4 Bb5:2 Ab5:2 G5:4 Eb5:4 | D6:4 C6:2 Bb5:2 F5:4 D5:4 | Eb6:6 D6:2 C6:4 G5:4 | Ab5:2 G5:2 F5:2 Eb5:2 D5:2 Eb5:2 C5:4 |
            C5:2 Eb5:2 Ab5:4 G5:2 F5:2 Eb5:4 | D5:2 F5:2 Bb5:4 Ab5:2 G5:2 F5:4 | G5:4 B5:4 D6:4 B5:4 | D6:2 C6:2 B5:2 G5:2 F5:2 D5:2 B4:2 D5:2
            """;
        // A step is about 0.127 s here; with the default Legato of 0.9, a 4-step note is held for
        // about 0.46 s.
        return new Song("Bg_Volcano", 118f, 16, chords) { EchoSteps = 3, EchoLevel = 0.3f, ReverbSize = 0.55f, ReverbLevel = 0.45f }
            .Add(new MelodyPart(Instruments.BrassLead with { Gain = 0.5f }, melody) { EchoSend = 0.2f, ReverbSend = 0.25f })
            .Add(new ChordPart(Instruments.PowerChord, "C3", "x--.....x-.x....", "x--.....x-.x.x..") { Velocity = 0.6f, ReverbSend = 0.2f, Spread = 0.5f })
            .Add(new BassPart(Instruments.DriveBass, "C2", "R.R.R.R.R.R.8.R.", "R.R.R.R.R.R.5.7."))
            .Add(new DrumPart(
                (Drum.Kick, "x...x...x...x..x"),
                (Drum.Snare, "....x..o....x..."),
                (Drum.ClosedHat, "x.x.x.x.x.x.x.x."))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x...x...x...x..."),
                    (Drum.Snare, "....x.......xoxx"),
                    (Drum.HighTom, "........xx......"),
                    (Drum.LowTom, "..........xx...."),
                },
                CrashEvery = 4, Gain = 0.52f, ReverbSend = 0.12f,
            });
    }
}
