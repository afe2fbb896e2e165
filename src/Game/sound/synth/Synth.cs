/*
 * Turns instruments or raw parameters into samples and adds them to a SampleBuffer. Note gets a
 * mono array from Render and leaves placing, panning and sends to AddNote, while Noise and Shaped
 * write each sample themselves through Slot. Render and Shaped read the waveform with Oscillate
 * and then move the phase with Advance, in that order and with the same increment. Phases, filter
 * and noise state are locals, so nothing carries over from one call to the next.
 */
using System.Runtime.CompilerServices;
namespace EmberIsles.Game.Sound;

/// <summary>
/// Renders single notes of an <see cref="Instrument"/> into a buffer. Pitch, vibrato, filter sweeps and modulation
/// depth change at a control rate (every <see cref="ControlInterval"/> samples, the envelope ramping smoothly
/// between); oscillators and filter run every sample. Square and saw are band-limited (polynomial step correction) so high notes stay clean.
/// </summary>
public static class Synth
{
    public const int SampleRate = EmberIsles.Engine.AudioClip.SampleRate;
    public const int ControlInterval = 16;

    /// <summary>
    /// Rounds to the nearest frame, so a very short time can give 0; callers that need a frame
    /// clamp the result.
    /// </summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int frames) => (float)frames / SampleRate;

    /// <summary>
    /// Adds one note starting at <paramref name="startFrame"/>, key held for <paramref name="gate"/> seconds, then
    /// released. With <paramref name="endFrequency"/> above 0 the pitch slides exponentially to it over
    /// <paramref name="sweepTime"/> seconds (the whole gate when 0) and stays there.
    /// </summary>
    public static void Note(SampleBuffer buffer, int startFrame, Instrument instrument, float frequency, float gate,
        float velocity = 1f, float endFrequency = 0f, float sweepTime = 0f, float? pan = null, Sends sends = default)
    {
        float[] note = Render(instrument, frequency, gate, endFrequency, sweepTime);
        // Velocity is a plain factor on top of the instrument's gain, which Render has already
        // applied.
        buffer.AddNote(note, startFrame, velocity, pan ?? instrument.Pan, sends);
    }

    /// <summary>One note as mono samples at the instrument's gain, ready to be placed (see <see cref="Note"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(Instrument instrument, float frequency, float gate, float endFrequency = 0f, float sweepTime = 0f)
    {
        Envelope envelope = instrument.Envelope;
        int total = Frames(envelope.Duration(gate));
        // A frequency of 0 would break the sweep ratio below; the empty array makes AddNote add
        // nothing.
        if (total <= 0 || frequency <= 0f) return Array.Empty<float>();
        var output = new float[total];

        int sweepFrames = endFrequency > 0f ? Math.Max(1, Frames(sweepTime > 0f ? sweepTime : gate)) : 0;
        // Ratio per frame: 440 to 880 Hz over 1000 frames gives 2^(1/1000), about 1.00069, which
        // reaches 880 after 1000 steps.
        double sweepStep = sweepFrames > 0 ? Math.Pow(endFrequency / frequency, 1.0 / sweepFrames) : 1.0;

        // The first oscillator is divided by this and the second multiplied, so 10 cents (1.0058)
        // sets them 20 cents apart.
        double detune = instrument.DetuneCents != 0f ? Math.Pow(2.0, instrument.DetuneCents / 1200.0) : 1.0;
        bool twoOscillators = instrument.DetuneCents != 0f;
        bool fm = instrument.FmRatio > 0f && instrument.FmIndex > 0f;
        bool filtered = instrument.Cutoff > 0f;
        bool driven = instrument.Drive > 0f;
        float driveGain = 1f + instrument.Drive;
        // Scales the saturation so that an input of 1 still gives 1: Drive 1 means a gain of 2,
        // tanh(2) is 0.964, and this becomes 1.037.
        float driveNormal = driven ? 1f / MathF.Tanh(driveGain) : 1f;
        float sub = instrument.SubOctave;
        Waveform wave = instrument.Wave;
        float duty = instrument.Duty;
        float lowpass = instrument.Filter == FilterMode.Lowpass ? 1f : 0f;
        float bandpass = instrument.Filter == FilterMode.Bandpass ? 1f : 0f;
        float highpass = instrument.Filter == FilterMode.Highpass ? 1f : 0f;

        var filter = new StateVariableFilter(instrument.Cutoff, instrument.Resonance);
        var noise = new NoiseGenerator(instrument.NoiseSeed);
        // Both oscillators draw from one generator, so the order of draws is part of the sound.
        float heldNoise = noise.Next(), heldNoise2 = noise.Next();

        double phase = 0, phase2 = 0.37, subPhase = 0, modPhase = 0;
        const float blockSeconds = (float)ControlInterval / SampleRate;

        for (int block = 0; block < total; block += ControlInterval)
        {
            // Control rate: everything that moves slowly is computed once a block.
            float t = block / (float)SampleRate;
            // The exponent stops at sweepFrames, where the product equals endFrequency, so the
            // pitch then stays there.
            double f = frequency * Math.Pow(sweepStep, Math.Min(block, sweepFrames));
            // The offset shrinks linearly in semitones: a GlideFrom of -12 is -6 halfway through.
            // The time test also keeps a GlideTime of 0 from being divided by.
            if (instrument.GlideFrom != 0f && t < instrument.GlideTime)
                f *= Pitch.Semitones(instrument.GlideFrom * (1f - t / instrument.GlideTime));
            if (instrument.VibratoDepth > 0f && t > instrument.VibratoDelay)
            {
                // Vibrato depth grows from 0 over 0.15 seconds, so the pitch does not jump
                // wherever the sine happens to be when the delay ends.
                float fadeIn = MathF.Min(1f, (t - instrument.VibratoDelay) / 0.15f);
                f *= Pitch.Semitones(instrument.VibratoDepth * fadeIn * MathF.Sin(MathF.Tau * instrument.VibratoRate * t));
            }
            double increment = f / SampleRate;
            double increment2 = increment * detune;
            // Must follow increment2, which needs the undetuned value. The sub-octave below is
            // taken after it and so tracks the first oscillator, while the modulator uses the
            // undetuned f.
            if (twoOscillators) increment /= detune;
            double subIncrement = increment * 0.5;
            double modIncrement = f * instrument.FmRatio / SampleRate;
            double fmIndex = !fm ? 0.0 : instrument.FmDecay > 0f ? instrument.FmIndex * MathF.Exp(-t / instrument.FmDecay) : instrument.FmIndex;
            if (filtered)
            {
                float cutoff = instrument.Cutoff;
                // With Cutoff 800 and CutoffBoost 3 the sweep starts at 3200 Hz and is near 1680
                // Hz after one CutoffDecay.
                if (instrument.CutoffBoost > 0f) cutoff *= 1f + instrument.CutoffBoost * MathF.Exp(-t / instrument.CutoffDecay);
                // Since f already holds sweep, glide and vibrato, the cutoff follows those too. An
                // octave above the reference doubles it at KeyTracking 1 and multiplies it by 1.41
                // at 0.5.
                if (instrument.KeyTracking != 0f) cutoff *= MathF.Pow((float)f / Instrument.KeyTrackingReference, instrument.KeyTracking);
                // Set replaces only the coefficients; the filter's memory carries on, so the sound
                // is not restarted at each block.
                filter.Set(cutoff, instrument.Resonance);
            }
            float level = instrument.Gain * Tremolo(instrument, t);
            float from = envelope.Level(t, gate) * level;
            // The envelope is read at both ends of the block, so its ramp meets the next one;
            // tremolo is held for the whole block.
            float to = envelope.Level(t + blockSeconds, gate) * level;
            float step = (to - from) / ControlInterval;
            float amplitude = from;

            // The last block may be short. The ramp keeps its slope and simply stops partway.
            int end = Math.Min(block + ControlInterval, total);
            for (int i = block; i < end; i++)
            {
                double modulation = fm ? fmIndex * SineTable.Of(modPhase) : 0.0;
                float s = Oscillate(wave, phase, increment, modulation, duty, ref noise, ref heldNoise);
                // Halving the sum keeps two oscillators within the range of one; the sub-octave is
                // added on top of that.
                if (twoOscillators) s = 0.5f * (s + Oscillate(wave, phase2, increment2, modulation, duty, ref noise, ref heldNoise2));
                if (sub > 0f)
                {
                    s += sub * SineTable.Of(subPhase);
                    subPhase += subIncrement;
                    if (subPhase >= 1.0) subPhase -= 1.0;
                }
                if (filtered) s = filter.Process(s, lowpass, bandpass, highpass);
                // Saturation comes after the filter, so its added harmonics are not filtered, and
                // before the amplitude, so a fading note keeps the same amount of drive.
                if (driven) s = MathF.Tanh(s * driveGain) * driveNormal;
                output[i] = s * amplitude;
                amplitude += step;

                phase = Advance(phase, increment, wave, ref noise, ref heldNoise);
                if (twoOscillators) phase2 = Advance(phase2, increment2, wave, ref noise, ref heldNoise2);
                if (fm)
                {
                    modPhase += modIncrement;
                    // One subtraction is enough, because SineTable.Of accepts any number of
                    // cycles.
                    if (modPhase >= 1.0) modPhase -= 1.0;
                }
            }
        }
        return output;
    }

    /// <summary>
    /// Swings between 1 and 1 - TremoloDepth: a depth of 0.4 starts at 0.8 and moves between 1 and
    /// 0.6.
    /// </summary>
    private static float Tremolo(Instrument instrument, float t) =>
        instrument.TremoloDepth > 0f ? 1f - instrument.TremoloDepth * 0.5f * (1f + MathF.Sin(MathF.Tau * instrument.TremoloRate * t)) : 1f;

    /// <summary>Adds a burst of filtered white noise: the base of swooshes, hisses and crashes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SampleBuffer buffer, int startFrame, float gate, Envelope envelope, float cutoff, float endCutoff,
        FilterMode mode = FilterMode.Lowpass, float resonance = 0.2f, float gain = 1f, uint seed = 7, float pan = 0f)
    {
        int total = Frames(envelope.Duration(gate));
        Panning.Gains(pan, out float panLeft, out float panRight);
        var filter = new StateVariableFilter(cutoff, resonance);
        var noise = new NoiseGenerator(seed);
        // The cutoff moves by equal ratios, so 4000 to 1000 Hz passes 2000 halfway. An endCutoff
        // of 0 or below leaves it fixed.
        double step = endCutoff > 0f && total > 0 ? Math.Pow(endCutoff / cutoff, 1.0 / total) : 1.0;
        double current = cutoff;
        for (int i = 0; i < total; i++)
        {
            // The cutoff advances every sample, but the costlier coefficients are refreshed only
            // at the control rate.
            if (i % ControlInterval == 0) filter.Set((float)current, resonance);
            current *= step;
            float value = filter.Process(noise.Next(), mode) * gain * envelope.Level(i / (float)SampleRate, gate);
            int slot = buffer.Slot(startFrame + i);
            if (slot < 0)
            {
                // Past the end of a buffer that does not wrap nothing more can land, so the loop
                // stops. Before its start the sample is skipped, with noise, filter and sweep
                // already advanced as if it had been heard.
                if (startFrame + i >= buffer.Frames) break;
                continue;
            }
            if (buffer.Stereo)
            {
                buffer.Left[slot] += value * panLeft;
                buffer.Right[slot] += value * panRight;
            }
            else buffer.Left[slot] += value;
        }
    }

    /// <summary>
    /// Adds a free-form tone whose frequency and level are functions of seconds since its start: for the springs,
    /// wails and chirps that a note with a straight sweep cannot make.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shaped(SampleBuffer buffer, int startFrame, float seconds, Waveform wave, Func<float, float> frequency,
        Func<float, float> level, float duty = 0.5f, uint seed = 3)
    {
        int total = Frames(seconds);
        var noise = new NoiseGenerator(seed);
        float held = noise.Next();
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            float t = i / (float)SampleRate;
            // Accumulating the phase, rather than computing it from t, keeps the wave continuous
            // however the frequency function moves.
            double increment = frequency(t) / SampleRate;
            float value = Oscillate(wave, phase, increment, 0.0, duty, ref noise, ref held) * level(t);
            int slot = buffer.Slot(startFrame + i);
            if (slot >= 0)
            {
                buffer.Left[slot] += value;
                // In a mono buffer Right is the same array as Left, so adding without this test
                // would double the sample. Both sides get the full value, with no panning gain.
                if (buffer.Stereo) buffer.Right[slot] += value;
            }
            phase = Advance(phase, increment, wave, ref noise, ref held);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Oscillate(Waveform wave, double phase, double increment, double modulation, float duty,
        ref NoiseGenerator noise, ref float heldNoise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return SineTable.Of(phase + modulation);
            case Waveform.Triangle:
            {
                // An unmodulated phase is already within 0 to 1 and needs no wrap. The triangle is
                // 1 at phase 0, 0 at 0.25 and -1 at 0.5.
                double p = modulation == 0.0 ? phase : Wrap(phase + modulation);
                return (float)(4.0 * Math.Abs(p - 0.5) - 1.0);
            }
            case Waveform.Saw:
            {
                double p = modulation == 0.0 ? phase : Wrap(phase + modulation);
                // The saw drops from 1 to -1 at the wrap; subtracting the correction rounds that
                // drop so it passes through 0.
                return (float)(2.0 * p - 1.0 - PolyBlep(p, increment));
            }
            case Waveform.Square:
            {
                double p = modulation == 0.0 ? phase : Wrap(phase + modulation);
                // The limits keep both edges apart within the cycle. At duty 0.25 the mean is
                // -0.5, so centring turns the levels 1 and -1 into 1.5 and -0.5.
                double d = Math.Clamp(duty, 0.02f, 0.98f);
                double v = p < d ? 1.0 : -1.0;
                v += PolyBlep(p, increment);
                // The wave falls at d, so the phase is shifted to put that edge at 0 and the sign
                // is opposite to the rising edge's.
                v -= PolyBlep(Wrap(p - d), increment);
                // Centre a narrow pulse so it carries no offset.
                return (float)(v - (2.0 * d - 1.0));
            }
            default:
                // Noise holds one value per cycle, redrawn by Advance, so the note's frequency
                // sets how coarse it sounds. From half the sample rate up, each sample gets a
                // fresh value.
                return increment >= 0.5 ? noise.Next() : heldNoise;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Advance(double phase, double increment, Waveform wave, ref NoiseGenerator noise, ref float heldNoise)
    {
        phase += increment;
        if (phase >= 1.0)
        {
            // Floor also covers an increment above 1; several cycles passed in one step still draw
            // one noise value.
            phase -= Math.Floor(phase);
            if (wave == Waveform.Noise) heldNoise = noise.Next();
        }
        return phase;
    }

    /// <summary>
    /// Works below 0 as well: -0.25 becomes 0.75, which the square needs when p is less than d.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Wrap(double p) => p - Math.Floor(p);

    /// <summary>Correction around a jump of the waveform so its harmonics stop short of the sample rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0.0) return 0.0;
        // Just after the jump the correction climbs from -1 to 0: with dt 0.01, t 0.0025 gives
        // -0.5625.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        // Just before the jump it climbs from 0 to 1, so t 0.9975 gives 0.5625. Further away the
        // wave is left as it is.
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
