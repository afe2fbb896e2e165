namespace EmberIsles.Game.Sound;

/// <summary>Sounds of the menus and the coin counter.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft, short pop: heard on every button, so it must never tire.</summary>
    public static SampleBuffer ButtonClick()
    {
        var buffer = SampleBuffer.OfSeconds(0.09f);
        var pop = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.015f) };
        Synth.Note(buffer, 0, pop, 950f, 0.035f, 1f, 480f, 0.035f);
        var tick = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.0005f, 0.008f, 0f, 0.004f) };
        Synth.Note(buffer, 0, tick, 2400f, 0.008f, 0.25f);
        return buffer;
    }

    /// <summary>A single glassy tink; a burst of them rises in pitch as the counter fills.</summary>
    public static SampleBuffer CoinCollectUI()
    {
        var buffer = SampleBuffer.OfSeconds(0.3f);
        var glass = new Instrument { Wave = Waveform.Sine, FmRatio = 2f, FmIndex = 0.6f, FmDecay = 0.04f, Envelope = new Envelope(0.002f, 0.22f, 0f, 0.05f) };
        Synth.Note(buffer, 0, glass, 1568f, 0.2f, 0.9f);
        Synth.Note(buffer, Synth.Frames(0.012f), glass with { FmIndex = 0.2f }, 3136f, 0.1f, 0.3f);
        return buffer;
    }
}
