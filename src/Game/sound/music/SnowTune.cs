/*
 * Assembles a slow 16-bar loop in which two melody parts share one string, so an edit to the notes
 * changes both the bell and the flute. Compose returns an unrendered Song; Song.Render later plays
 * the parts into one mix and then adds echo and reverb.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The snow island (levels 37–48): a gentle D major song on bells, with sleigh jingles.</summary>
public static class SnowTune
{
    public static Song Compose()
    {
        // The closing A bar leads back to the opening D when the loop wraps.
        const string chords = """
            D:16 | A:16 | Bm:16 | G:16 | D:16 | A:16 | G:16 | A:16 |
            Bm:16 | G:16 | D:16 | A:16 | Em:16 | G:16 | Bm:8 G:8 | A:16
            """;
        // A rest still advances the step count: without the r:4 in bar 8, later notes would come 4
        // steps early and Render would throw at 252 of 256.
        const string melody = """
            F#5:6 E5:2 D5:4 A5:4 | E5:6 C#5:2 A4:8 | D5:4 F#5:4 B5:6 A5:2 | G5:8 B4:4 D5:4 |
            F#5:6 E5:2 D5:4 A5:4 | C#6:6 B5:2 A5:8 | B5:4 G5:4 D5:4 E5:4 | E5:12 r:4 |
            D5:2 F#5:2 B5:4 A5:4 F#5:4 | G5:4 B5:4 D6:8 | A5:4 F#5:4 D5:4 F#5:4 | E5:6 A5:2 C#6:8 |
            B5:4 G5:4 E5:4 G5:4 | D6:6 B5:2 G5:8 | F#5:4 D5:4 B4:4 D5:4 | C#5:4 E5:4 A5:4 E5:4
            """;
        // The flute's Transpose of -12 lowers each note an octave. Its EchoSend stays 0, so
        // SendsFor gives it no echo buffer.
        return new Song("Bg_Snow", 92f, 16, chords) { EchoSteps = 6, EchoFeedback = 0.4f, EchoLevel = 0.45f, ReverbSize = 0.85f, ReverbDamping = 0.3f, ReverbLevel = 0.8f }
            .Add(new MelodyPart(Instruments.Bell, melody) { EchoSend = 0.3f, ReverbSend = 0.45f })
            .Add(new MelodyPart(Instruments.Flute, melody) { Transpose = -12, Legato = 0.95f, Velocity = 0.45f, ReverbSend = 0.4f })
            .Add(new ChordPart(Instruments.GlassPad, "F#3", "x-------x-------") { Legato = 0.97f, Velocity = 0.6f, ReverbSend = 0.6f })
            .Add(new ChordPart(Instruments.Bell, "D5", "0...2...1...2...") { Velocity = 0.25f, EchoSend = 0.4f, Spread = 0.6f })
            .Add(new BassPart(Instruments.RoundBass, "C2", "R-------5-------", "R-------5---8---") { Velocity = 0.7f })
            .Add(new DrumPart(
                (Drum.Kick, "x.........x....."),
                (Drum.Rim, "........x......."),
                (Drum.Jingle, "x.x.x.x.x.x.x.x."))
            {
                Fill = new[]
                {
                    (Drum.Kick, "x.........x....."),
                    (Drum.Jingle, "x.x.x.x.xxxxxxxx"),
                },
                CrashEvery = 0, Gain = 0.55f, ReverbSend = 0.3f,
            });
    }
}
