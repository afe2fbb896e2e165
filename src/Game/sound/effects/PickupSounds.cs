/*
 * Renders each reward or helper sound into a buffer of its own, layering tuned notes, pitch sweeps
 * and filtered noise. Melodic effects name their notes and get the frequency from Pitch.Frequency,
 * while thumps, blobs and splashes give it in hertz. Staggered start times shape the sound's
 * little story, so moving one layer usually means moving those that follow it. Nothing is kept
 * between calls.
 */
namespace EmberIsles.Game.Sound;

/// <summary>Rewards and helpers: coins, stars, checkpoints, chests, bubbles, water and things popping into view.</summary>
public static class PickupSounds
{
    /// <summary>The two-note coin: a short low note, then a ringing fourth above.</summary>
    public static SampleBuffer CoinCollect()
    {
        var buffer = SampleBuffer.OfSeconds(0.42f);
        var coin = new Instrument { Wave = Waveform.Square, Duty = 0.5f, Envelope = new Envelope(0.002f, 0.3f, 0.15f, 0.08f), Cutoff = 5000f };
        Synth.Note(buffer, 0, coin, Pitch.Frequency("B5"), 0.06f, 0.6f);
        // Starts 5 ms after the first note's 0.06 s is up, so the low note's release fades under
        // this one instead of leaving a gap.
        Synth.Note(buffer, Synth.Frames(0.065f), coin, Pitch.Frequency("E6"), 0.26f, 0.7f);
        return buffer;
    }

    /// <summary>A sparkling arpeggio with a shimmer: the rarest pickup gets the richest sound.</summary>
    public static SampleBuffer StarCollect()
    {
        var buffer = SampleBuffer.OfSeconds(0.95f);
        var bell = new Instrument { Wave = Waveform.Sine, FmRatio = 2f, FmIndex = 0.9f, FmDecay = 0.1f, Envelope = new Envelope(0.002f, 0.5f, 0f, 0.2f) };
        string[] run = { "C6", "E6", "G6", "C7", "E7" };
        // Five bells 0.05 s apart climb a C major chord, the last starting at 0.2 s, just as the
        // trembling G6 below comes in. Adding notes to the run pushes its end later, so check it
        // against the 0.95 s buffer.
        for (int i = 0; i < run.Length; i++) Synth.Note(buffer, Synth.Frames(0.05f * i), bell, Pitch.Frequency(run[i]), 0.3f, 0.55f);
        Synth.Noise(buffer, Synth.Frames(0.12f), 0.3f, new Envelope(0.05f, 0.3f, 0f, 0.15f), 9000f, 0f, FilterMode.Highpass, 0.3f, 0.18f, 151);
        var tremble = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.3f, 0.25f), VibratoDepth = 0.4f, VibratoRate = 12f };
        Synth.Note(buffer, Synth.Frames(0.2f), tremble, Pitch.Frequency("G6"), 0.35f, 0.18f);
        return buffer;
    }

    /// <summary>A little "ta-da" as the flag goes up.</summary>
    public static SampleBuffer CheckPoint()
    {
        var buffer = SampleBuffer.OfSeconds(0.95f);
        var horn = new Instrument { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.12f), Cutoff = 3200f, VibratoDepth = 0.2f, VibratoDelay = 0.15f, VibratoRate = 6f };
        Synth.Note(buffer, 0, horn, Pitch.Frequency("G5"), 0.07f, 0.6f);
        Synth.Note(buffer, Synth.Frames(0.09f), horn, Pitch.Frequency("C6"), 0.07f, 0.6f);
        // This E6, the G6 and the triangle C5 start on the same frame and last equally long, so
        // they land as one C major chord. Their levels sit below the 0.6 of the two lead-in notes
        // because three sound together.
        Synth.Note(buffer, Synth.Frames(0.18f), horn, Pitch.Frequency("E6"), 0.45f, 0.55f);
        Synth.Note(buffer, Synth.Frames(0.18f), horn, Pitch.Frequency("G6"), 0.45f, 0.4f);
        var body = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.2f, 0.5f, 0.15f) };
        Synth.Note(buffer, Synth.Frames(0.18f), body, Pitch.Frequency("C5"), 0.45f, 0.5f);
        return buffer;
    }

    /// <summary>
    /// Three blobs, each sweeping upwards, give the bubbling. Each starts higher than the one
    /// before (340, 520, then 700 Hz) and is quieter and shorter, so the group seems to rise and
    /// drift away.
    /// </summary>
    public static SampleBuffer Bubble()
    {
        var buffer = SampleBuffer.OfSeconds(0.32f);
        var blob = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.004f, 0.08f, 0f, 0.03f) };
        Synth.Note(buffer, 0, blob, 340f, 0.08f, 0.9f, 900f);
        Synth.Note(buffer, Synth.Frames(0.11f), blob, 520f, 0.07f, 0.55f, 1250f);
        Synth.Note(buffer, Synth.Frames(0.2f), blob, 700f, 0.05f, 0.3f, 1500f);
        return buffer;
    }

    /// <summary>A lid creaking open, a thunk, then treasure sparkle.</summary>
    public static SampleBuffer ChestOpen()
    {
        var buffer = SampleBuffer.OfSeconds(1.15f);
        var creak = new Instrument
        {
            Wave = Waveform.Saw, Envelope = new Envelope(0.03f, 0.1f, 0.8f, 0.05f), Cutoff = 900f, Filter = FilterMode.Bandpass,
            Resonance = 0.75f, VibratoDepth = 1.5f, VibratoRate = 23f, Gain = 0.8f,
        };
        Synth.Note(buffer, 0, creak, 120f, 0.3f, 0.6f, 170f);
        var thunk = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.12f, 0f, 0.03f), Drive = 0.5f };
        // Lands at 0.3 s, exactly where the creak's held time ends; the bells wait until 0.38 s so
        // that they do not cover it.
        Synth.Note(buffer, Synth.Frames(0.3f), thunk, 150f, 0.1f, 0.7f, 70f);
        var bell = new Instrument { Wave = Waveform.Sine, FmRatio = 3f, FmIndex = 0.8f, FmDecay = 0.1f, Envelope = new Envelope(0.002f, 0.45f, 0f, 0.15f) };
        string[] run = { "E6", "G#6", "B6", "E7" };
        for (int i = 0; i < run.Length; i++) Synth.Note(buffer, Synth.Frames(0.38f + 0.06f * i), bell, Pitch.Frequency(run[i]), 0.25f, 0.45f);
        return buffer;
    }

    /// <summary>A splash with bubbles rising after it.</summary>
    public static SampleBuffer Water()
    {
        var buffer = SampleBuffer.OfSeconds(0.65f);
        Synth.Noise(buffer, 0, 0.12f, new Envelope(0.005f, 0.25f, 0f, 0.12f), 2600f, 500f, FilterMode.Bandpass, 0.3f, 1f, 163);
        var blip = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.003f, 0.04f, 0f, 0.015f) };
        // Made afresh from a fixed seed on each call, so the scatter of the bubbles repeats
        // instead of changing from call to call.
        var random = new NoiseGenerator(167);
        for (int i = 0; i < 7; i++)
        {
            // Two draws are taken per bubble, time first and pitch second; swapping or adding a
            // draw changes all the later bubbles. The 0.02 scale keeps the jitter small beside the
            // 0.06 s spacing, so the bubbles stay in order.
            float at = 0.06f + 0.06f * i + 0.02f * random.NextUnit();
            float from = 500f + 700f * random.NextUnit();
            // Each blip sweeps up to 1.8 times its start, for example 800 to 1440 Hz. The level
            // falls from 0.35 to 0.17 over the seven; the formula would go below zero from i = 12.
            Synth.Note(buffer, Synth.Frames(at), blip, from, 0.035f, 0.35f - 0.03f * i, from * 1.8f);
        }
        return buffer;
    }

    /// <summary>A twinkle for something that comes into view.</summary>
    public static SampleBuffer Appear()
    {
        var buffer = SampleBuffer.OfSeconds(0.55f);
        var bell = new Instrument { Wave = Waveform.Sine, FmRatio = 4f, FmIndex = 0.5f, FmDecay = 0.08f, Envelope = new Envelope(0.003f, 0.35f, 0f, 0.12f) };
        Synth.Note(buffer, 0, bell, Pitch.Frequency("E6"), 0.2f, 0.6f);
        Synth.Note(buffer, Synth.Frames(0.07f), bell, Pitch.Frequency("B6"), 0.25f, 0.5f);
        return buffer;
    }

    /// <summary>A soft poof of smoke.</summary>
    public static SampleBuffer Puff()
    {
        var buffer = SampleBuffer.OfSeconds(0.32f);
        Synth.Noise(buffer, 0, 0.06f, new Envelope(0.01f, 0.2f, 0f, 0.08f), 1800f, 280f, FilterMode.Lowpass, 0.2f, 1f, 173);
        var body = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.01f, 0.12f, 0f, 0.04f) };
        // A low thump falling from 130 towards 60 Hz gives the airy noise some weight.
        Synth.Note(buffer, 0, body, 130f, 0.1f, 0.4f, 60f);
        return buffer;
    }
}
