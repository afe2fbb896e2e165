namespace EmberIsles.Game.Sound;

/// <summary>Sounds of the reward popups.</summary>
public static class RewardSounds
{
    /// <summary>The lucky wheel's peg flicking past the pointer: a dry wooden click, short enough to repeat fast.</summary>
    public static SampleBuffer SpinTick()
    {
        var buffer = SampleBuffer.OfSeconds(0.05f);
        var knock = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.0005f, 0.018f, 0f, 0.006f) };
        Synth.Note(buffer, 0, knock, 1250f, 0.02f, 0.9f, 700f, 0.02f);
        var click = new Instrument { Wave = Waveform.Square, Envelope = new Envelope(0.0003f, 0.004f, 0f, 0.002f) };
        Synth.Note(buffer, 0, click, 3200f, 0.004f, 0.2f);
        return buffer;
    }
}
