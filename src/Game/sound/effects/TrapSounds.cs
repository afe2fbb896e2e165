namespace EmberIsles.Game.Sound;

/// <summary>The traps that make themselves heard: a cannon's shot and a hammer's strike.</summary>
public static class TrapSounds
{
    /// <summary>A dull boom with a puff of smoke hissing after it.</summary>
    public static SampleBuffer CannonShot()
    {
        var buffer = SampleBuffer.OfSeconds(0.7f);
        var boom = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.08f), Drive = 1.2f };
        Synth.Note(buffer, 0, boom, 120f, 0.3f, 1f, 45f, 0.25f);
        Synth.Noise(buffer, 0, 0.05f, new Envelope(0.001f, 0.4f, 0f, 0.12f), 2400f, 300f, FilterMode.Lowpass, 0.2f, 0.9f, 241);
        return buffer;
    }

    /// <summary>Iron on stone: a heavy thump with a short ring.</summary>
    public static SampleBuffer HammerSlam()
    {
        var buffer = SampleBuffer.OfSeconds(0.6f);
        var thump = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.25f, 0f, 0.06f), Drive = 1f };
        Synth.Note(buffer, 0, thump, 90f, 0.22f, 1f, 40f, 0.2f);
        var ring = new Instrument { Wave = Waveform.Sine, FmRatio = 2.4f, FmIndex = 1.6f, FmDecay = 0.1f, Envelope = new Envelope(0.001f, 0.35f, 0f, 0.08f) };
        Synth.Note(buffer, 0, ring, 440f, 0.3f, 0.35f);
        Synth.Noise(buffer, 0, 0.03f, new Envelope(0.0005f, 0.08f, 0f, 0.03f), 1800f, 0f, FilterMode.Bandpass, 0.3f, 0.6f, 251);
        return buffer;
    }
}
