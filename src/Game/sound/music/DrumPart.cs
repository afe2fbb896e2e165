namespace EmberIsles.Game.Sound;

/// <summary>
/// Drums from step patterns per drum: "X" accent, "x" a normal hit, "o" a ghost note, "." nothing. A pattern may be
/// one bar or several. Every <see cref="FillEvery"/>th bar plays the fill instead, and a crash marks each
/// <see cref="CrashEvery"/>th bar's first beat.
/// </summary>
public sealed class DrumPart : SongPart
{
    private const float AccentVelocity = 1f;
    private const float NormalVelocity = 0.78f;
    private const float GhostVelocity = 0.35f;

    private readonly (Drum Drum, string Pattern)[] groove;

    public DrumPart(params (Drum Drum, string Pattern)[] groove) => this.groove = groove;

    public (Drum Drum, string Pattern)[]? Fill { get; init; }
    /// <summary>0 for no fills.</summary>
    public int FillEvery { get; init; } = 4;
    /// <summary>0 for no crashes.</summary>
    public int CrashEvery { get; init; } = 8;
    public float Gain { get; init; } = 0.8f;

    public override void Render(Song song, SongMix mix)
    {
        for (int bar = 0; bar < song.Bars; bar++)
        {
            bool fill = Fill is not null && FillEvery > 0 && (bar + 1) % FillEvery == 0;
            (Drum Drum, string Pattern)[] lines = fill ? Fill! : groove;
            for (int s = 0; s < Song.StepsPerBar; s++)
            {
                int step = bar * Song.StepsPerBar + s;
                foreach ((Drum drum, string pattern) in lines)
                {
                    char c = pattern[(fill ? s : step) % pattern.Length];
                    float velocity = c switch { 'X' => AccentVelocity, 'x' => NormalVelocity, 'o' => GhostVelocity, _ => 0f };
                    if (velocity > 0f) Hit(song, mix, drum, step, velocity);
                }
            }
            if (CrashEvery > 0 && bar % CrashEvery == 0) Hit(song, mix, Drum.Crash, bar * Song.StepsPerBar, 0.8f);
        }
    }

    private void Hit(Song song, SongMix mix, Drum drum, int step, float velocity)
    {
        SampleBuffer hit = DrumKit.Hit(drum);
        int frame = song.FrameOf(step);
        mix.Dry.AddNote(hit.Left, frame, Gain * velocity, PanOf(drum), mix.SendsFor(0f, ReverbSend));
    }

    /// <summary>Where each drum sits, as seen from the audience.</summary>
    private static float PanOf(Drum drum) => drum switch
    {
        Drum.ClosedHat or Drum.OpenHat => 0.3f,
        Drum.Shaker or Drum.Jingle => -0.35f,
        Drum.HighTom or Drum.HighBongo => 0.25f,
        Drum.LowTom or Drum.LowBongo => -0.2f,
        Drum.Rim => 0.15f,
        Drum.Crash => -0.15f,
        _ => 0f,
    };
}
