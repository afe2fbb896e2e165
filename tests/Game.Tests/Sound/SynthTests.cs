/*
 * Tests the synthesiser from the bottom up: note and chord names, envelopes, rendered notes,
 * mastering to a clip and crossfaded loops. Pitch is measured from the rendered samples by
 * counting rising zero crossings over a stretch where the note is steady.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game.Tests.Sound;

public class SynthTests
{
    /// <summary>
    /// Frequencies are counted in semitones from A4 = 440 Hz: F#5 lies 9 above it, so 440 *
    /// 2^(9/12) = 739.99.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("C#6", 1108.73f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hertz) =>
        Assert.Equal(hertz, Pitch.Frequency(note), 0.02f);

    /// <summary>
    /// The root is in semitones above C and the intervals are in semitones above the root, so F#m7
    /// gives 6 with 0, 3, 7, 10.
    /// </summary>
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 })]
    [InlineData("Am", 9, new[] { 0, 3, 7 })]
    [InlineData("Bb", 10, new[] { 0, 4, 7 })]
    [InlineData("G7", 7, new[] { 0, 4, 7, 10 })]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 })]
    public void Chord_symbols_give_root_and_intervals(string symbol, int root, int[] intervals)
    {
        (int r, int[] i) = Pitch.Chord(symbol);
        Assert.Equal(root, r);
        Assert.Equal(intervals, i);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void A_held_note_sounds_at_its_pitch(Waveform wave)
    {
        var instrument = new Instrument { Wave = wave, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) };
        float[] note = Synth.Render(instrument, 440f, 1f);

        // Rising zero crossings over the steady middle of the note count its cycles.
        int from = Synth.Frames(0.1f), to = Synth.Frames(0.9f), cycles = 0;
        for (int i = from + 1; i < to; i++) if (note[i - 1] < 0f && note[i] >= 0f) cycles++;
        // 440 Hz over 0.8 s is 352 cycles. The range allows 348 to 356, enough for a cycle cut off
        // at either end of the window.
        Assert.InRange(cycles / 0.8f, 435f, 445f);
    }

    [Fact]
    public void A_note_starts_and_ends_at_silence_and_a_sweep_lands_on_its_target()
    {
        var instrument = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.005f, 0f, 1f, 0.02f) };
        float[] note = Synth.Render(instrument, 200f, 0.5f, endFrequency: 800f, sweepTime: 0.2f);

        Assert.Equal(0f, note[0]);
        Assert.InRange(note[^1], -0.01f, 0.01f);
        // Counting starts at 0.3 s, after the 0.2 s sweep has ended: 800 Hz over 0.2 s is 160
        // cycles, and one cycle more or less shifts the result by 5 Hz.
        int from = Synth.Frames(0.3f), to = Synth.Frames(0.5f), cycles = 0;
        for (int i = from + 1; i < to; i++) if (note[i - 1] < 0f && note[i] >= 0f) cycles++;
        Assert.InRange(cycles / 0.2f, 790f, 810f);
    }

    [Fact]
    public void Percussive_envelope_ends_when_it_has_died_not_when_the_key_is_let_go()
    {
        var pluck = new Envelope(0.004f, 0.25f, 0f, 0.05f);
        // With a sustain level of 0 the note is over after attack and decay, 0.004 + 0.25 = 0.254
        // s, however long it is held. Let go at 0.1 s, it ends after the release instead: 0.1 +
        // 0.05 = 0.15 s.
        Assert.Equal(0.254f, pluck.Duration(2f), 0.0001f);
        Assert.Equal(0.15f, pluck.Duration(0.1f), 0.0001f);
        Assert.Equal(0f, pluck.Level(0.26f, 2f));
        // At 0.3 s the attack and decay (0.11 s together) are over and the key is held until 1 s,
        // so the level is the sustain of 0.5.
        Assert.Equal(0.5f, new Envelope(0.01f, 0.1f, 0.5f, 0.1f).Level(0.3f, 1f), 0.0001f);
    }

    [Fact]
    public void Mastering_trims_the_silent_tail_fades_the_edges_and_sets_the_peak()
    {
        var buffer = SampleBuffer.OfSeconds(1f);
        // A note that starts at full level (no attack) and stops dead: the worst case for clicks.
        for (int i = 0; i < Synth.Frames(0.2f); i++) buffer.Left[i] = 2f * MathF.Sin(MathF.Tau * 300f * i / Synth.SampleRate + 1f);

        AudioClip clip = Mastering.ToClip("raw", buffer, -3f);

        // The buffer lasts 1 s but holds 0.2 s of sound, so a clip of 0.3 s or less proves that
        // the silence was cut.
        Assert.InRange(clip.Length, 0.2f, 0.3f);
        Assert.Equal(0, clip.Samples[0]);
        Assert.Equal(0, clip.Samples[^1]);
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The input swings to 2, twice full scale, so the peak matches the requested -3 dB (about
        // 0.708) only if the whole clip is scaled down.
        Assert.Equal(Mastering.Gain(-3f), peak / (float)short.MaxValue, 0.002f);
    }

    [Fact]
    public void Crossfaded_loop_joins_a_noise_smoothly()
    {
        // Longer than the 1 s loop plus its 0.1 s crossfade, so there is material beyond the
        // loop's end to blend in.
        var raw = SampleBuffer.OfSeconds(1.3f);
        Synth.Noise(raw, 0, 1.3f, new Envelope(0.001f, 0f, 1f, 0.01f), 300f, 0f, FilterMode.Lowpass, 0.1f);
        SampleBuffer loop = Loops.Crossfade(raw, Synth.Frames(1f), Synth.Frames(0.1f));

        Assert.True(loop.Looping);
        float joinStep = MathF.Abs(loop.Left[0] - loop.Left[^1]);
        float typical = 0f;
        // Noise has no smooth curve to compare with, so the largest step inside the loop serves as
        // the limit for the step across the join.
        for (int i = 1; i < loop.Frames; i++) typical = MathF.Max(typical, MathF.Abs(loop.Left[i] - loop.Left[i - 1]));
        Assert.True(joinStep <= typical, $"join step {joinStep} against largest inner step {typical}");
    }
}
