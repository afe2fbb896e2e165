/*
 * Renders the player's sounds from layered notes and noise, one new buffer per call and no state
 * shared between calls. Most are one-shots whose buffer is a little longer than their last layer's
 * start, hold and release together. The flame breath is the exception: it is rendered longer than
 * needed, flickered, and then folded into a loop by Loops.Crossfade, in that order.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The knight's own sounds: jump, the three sword swings, landing a hit, the dash and the mount.</summary>
public static class HeroSounds
{
    /// <summary>
    /// A springy upward chirp.
    /// </summary>
    public static SampleBuffer PlayerJump()
    {
        var buffer = SampleBuffer.OfSeconds(0.22f);
        var spring = new Instrument { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.003f, 0.16f, 0f, 0.04f), Cutoff = 3500f };
        Synth.Note(buffer, 0, spring, 260f, 0.14f, 0.8f, 640f, 0.12f);
        var body = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.003f, 0.12f, 0f, 0.03f) };
        // Exactly an octave below the square at both ends (130 to 320 against 260 to 640 Hz) with
        // the same 0.12 s glide, so the layers fuse into one sound. Change the two notes together.
        Synth.Note(buffer, 0, body, 130f, 0.1f, 0.6f, 320f, 0.12f);
        return buffer;
    }

    /// <summary>First swing: a quick, light rising swish.</summary>
    public static SampleBuffer Attack1()
    {
        var buffer = SampleBuffer.OfSeconds(0.24f);
        Synth.Noise(buffer, 0, 0.12f, new Envelope(0.03f, 0.1f, 0.2f, 0.06f), 700f, 2800f, FilterMode.Bandpass, 0.55f, 1f, 101);
        var whistle = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.03f, 0.08f, 0f, 0.04f) };
        // Climbs with the noise sweep at about an eighth of its level; in Attack2 both fall
        // instead, which is what tells the swings apart.
        Synth.Note(buffer, 0, whistle, 900f, 0.1f, 0.12f, 1500f);
        return buffer;
    }

    /// <summary>Second swing: a backhand that falls in pitch, a little longer.</summary>
    public static SampleBuffer Attack2()
    {
        var buffer = SampleBuffer.OfSeconds(0.3f);
        Synth.Noise(buffer, 0, 0.16f, new Envelope(0.04f, 0.12f, 0.25f, 0.08f), 2600f, 650f, FilterMode.Bandpass, 0.6f, 1f, 103);
        var whistle = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.04f, 0.1f, 0f, 0.05f) };
        Synth.Note(buffer, 0, whistle, 1300f, 0.14f, 0.1f, 700f);
        return buffer;
    }

    /// <summary>Finisher: a heavy spin that ends with the blade ringing.</summary>
    public static SampleBuffer Attack3()
    {
        var buffer = SampleBuffer.OfSeconds(0.55f);
        Synth.Noise(buffer, 0, 0.22f, new Envelope(0.05f, 0.15f, 0.3f, 0.08f), 380f, 3200f, FilterMode.Bandpass, 0.65f, 1.1f, 107);
        var blade = new Instrument { Wave = Waveform.Sine, FmRatio = 2.41f, FmIndex = 1.4f, FmDecay = 0.08f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.08f) };
        // Enters at 0.14 s and ends at 0.14 + 0.28 + 0.08 = 0.5 s, while the swish is over at 0.3
        // s, so the ring is left alone at the end.
        Synth.Note(buffer, Synth.Frames(0.14f), blade, 2150f, 0.28f, 0.28f);
        var weight = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.04f, 0.15f, 0f, 0.05f) };
        Synth.Note(buffer, 0, weight, 150f, 0.18f, 0.35f, 220f);
        return buffer;
    }

    /// <summary>The sword connecting: a punchy thump with a crack on top.</summary>
    public static SampleBuffer Hit()
    {
        var buffer = SampleBuffer.OfSeconds(0.22f);
        var thump = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f), Drive = 1.2f };
        Synth.Note(buffer, 0, thump, 190f, 0.13f, 0.9f, 55f, 0.1f);
        // This 0.06 s burst is the crack; the thump below it lasts until 0.16 s.
        Synth.Noise(buffer, 0, 0.04f, new Envelope(0.0005f, 0.05f, 0f, 0.02f), 3200f, 700f, FilterMode.Lowpass, 0.2f, 0.9f, 109);
        var smack = new Instrument { Wave = Waveform.Square, Duty = 0.4f, Envelope = new Envelope(0.001f, 0.05f, 0f, 0.015f), Cutoff = 1800f };
        Synth.Note(buffer, 0, smack, 320f, 0.04f, 0.3f, 120f);
        return buffer;
    }

    /// <summary>A rush of air that builds, lower and longer than a swing.</summary>
    public static SampleBuffer Dash()
    {
        var buffer = SampleBuffer.OfSeconds(0.4f);
        Synth.Noise(buffer, 0, 0.22f, new Envelope(0.02f, 0.2f, 0.4f, 0.12f), 300f, 2400f, FilterMode.Bandpass, 0.45f, 1f, 113);
        // Sinks from 600 to 200 Hz while the first layer climbs, keeping some weight under the
        // rush.
        Synth.Noise(buffer, 0, 0.18f, new Envelope(0.01f, 0.2f, 0f, 0.08f), 600f, 200f, FilterMode.Lowpass, 0.1f, 0.5f, 127);
        var air = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.02f, 0.15f, 0f, 0.05f) };
        Synth.Note(buffer, 0, air, 220f, 0.16f, 0.25f, 520f);
        return buffer;
    }

    /// <summary>The mount's flame breath, a seamless loop played for as long as the breath lasts.</summary>
    public static SampleBuffer FireRiddingAttack()
    {
        const float loopSeconds = 1.2f;
        const float fadeSeconds = 0.15f;
        // Flicker at a rate that repeats a whole number of times in the loop.
        const float flickerHertz = 5f;
        // The loop needs 1.2 s plus 0.15 s of further sound for the crossfade; the last 0.05 s is
        // spare, so the end of the noise stays out of the blend.
        var raw = SampleBuffer.OfSeconds(loopSeconds + fadeSeconds + 0.05f);
        // Full sustain and no decay keep the level flat, so the loop does not pulse each time it
        // comes round.
        var hold = new Envelope(0.001f, 0f, 1f, 0.01f);
        float length = Synth.Seconds(raw.Frames);
        Synth.Noise(raw, 0, length, hold, 1100f, 0f, FilterMode.Lowpass, 0.3f, 1f, 131);
        Synth.Noise(raw, 0, length, hold, 180f, 0f, FilterMode.Lowpass, 0.2f, 1.4f, 137);
        var crackle = new NoiseGenerator(139);
        // Pops come 0.03 to 0.09 s apart and stop 0.02 s before the end, leaving room for their
        // 0.007 s. The seed is the start time in tenths of a millisecond (0.5 s gives 5000), so it
        // differs from pop to pop.
        for (float t = 0.01f; t < length - 0.02f; t += 0.03f + 0.06f * crackle.NextUnit())
            Synth.Noise(raw, Synth.Frames(t), 0.004f, new Envelope(0.0005f, 0.004f, 0f, 0.003f), 2500f, 0f, FilterMode.Highpass, 0.3f, 0.5f + 0.5f * crackle.NextUnit(), (uint)(t * 10000));
        // Swings the level between 0.6 and 1.0. Five flickers a second over 1.2 s make 6 whole
        // cycles, so the flicker is in step where the loop joins; a changed rate or loop length
        // must keep that product whole.
        for (int i = 0; i < raw.Frames; i++)
            raw.Left[i] *= 0.8f + 0.2f * MathF.Sin(MathF.Tau * flickerHertz * i / Synth.SampleRate);
        return Loops.Crossfade(raw, Synth.Frames(loopSeconds), Synth.Frames(fadeSeconds));
    }

    /// <summary>Climbing on the mount: a bright power-up run.</summary>
    public static SampleBuffer MountUp()
    {
        var buffer = SampleBuffer.OfSeconds(0.6f);
        var lead = new Instrument { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.003f, 0.1f, 0.5f, 0.05f), Cutoff = 4500f };
        string[] run = { "C5", "E5", "G5", "C6", "E6" };
        // Notes are held 0.05 s but start 0.045 s apart, so each overlaps the next and the run
        // sounds unbroken.
        for (int i = 0; i < run.Length; i++) Synth.Note(buffer, Synth.Frames(0.045f * i), lead, Pitch.Frequency(run[i]), 0.05f, 0.7f);
        // Sixth step of the run, at 5 * 0.045 = 0.225 s. The copy made by "with" gives vibrato to
        // this long note alone.
        Synth.Note(buffer, Synth.Frames(0.225f), lead with { VibratoDepth = 0.3f, VibratoRate = 9f, VibratoDelay = 0f }, Pitch.Frequency("G6"), 0.22f, 0.7f);
        return buffer;
    }

    /// <summary>Climbing off: the same run falling, softer.</summary>
    public static SampleBuffer MountOff()
    {
        var buffer = SampleBuffer.OfSeconds(0.5f);
        var soft = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.003f, 0.12f, 0.3f, 0.06f) };
        string[] run = { "G5", "E5", "C5", "G4" };
        // Only the last note is held long, from 0.195 s; with its release it ends at 0.435 s,
        // inside the buffer.
        for (int i = 0; i < run.Length; i++) Synth.Note(buffer, Synth.Frames(0.065f * i), soft, Pitch.Frequency(run[i]), i == run.Length - 1 ? 0.18f : 0.06f, 0.8f);
        return buffer;
    }
}
