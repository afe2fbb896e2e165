namespace EmberIsles.Game.Sound;

public enum Waveform
{
    Sine,
    /// <summary>A pulse; its width is the instrument's duty (0.5 is a square).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise, held for one cycle of the frequency when that is below the sample rate (the retro crunch).</summary>
    Noise,
}
