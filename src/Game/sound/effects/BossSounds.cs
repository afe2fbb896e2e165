/*
 * Synthesises the boss effects by layering pitched notes and filtered noise into one buffer per
 * sound. The catalogue passes these methods to recipes, and SoundBank calls them when a clip is
 * first needed, possibly several at once on different threads. That works without locks because
 * each call makes its own buffer, instruments and generators and shares nothing. Noise seeds are
 * fixed numbers, so a sound does not vary from one run to the next. Mastering sets the final peak
 * afterwards, so the levels given here mainly balance the layers against each other.
 */
namespace EmberIsles.Game.Sound;

/// <summary>The bosses: the arena's warning siren, voices, skills and their impacts. Bigger and lower than the common enemies.</summary>
public static class BossSounds
{
    /// <summary>A rising alarm whoop, a seamless loop; each whoop starts and ends silent.</summary>
    public static SampleBuffer BossWarning()
    {
        // Sound and gap together make the loop period: 0.6 + 0.15 = 0.75 s, or 80 whoops a minute.
        const float whoop = 0.6f;
        const float gap = 0.15f;
        var buffer = new SampleBuffer(Synth.Frames(whoop + gap), stereo: false, looping: true);
        var siren = new Instrument { Wave = Waveform.Square, Duty = 0.5f, Envelope = new Envelope(0.02f, 0f, 1f, 0.06f), Cutoff = 2400f, Resonance = 0.2f };
        // The held part is shortened by the 0.06 s release, so 0.54 + 0.06 ends exactly at 0.6 s
        // and the gap stays silent. Change the envelope's release and this subtraction together,
        // or the tail runs into the gap. The pitch climbs from 440 to 1000 Hz over the same 0.54
        // s.
        Synth.Note(buffer, 0, siren, 440f, whoop - 0.06f, 0.6f, 1000f, whoop - 0.06f);
        // A plain sine on the same pitch path and timing as the siren; if the two differ they
        // drift apart and are heard as two voices.
        var core = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.02f, 0f, 1f, 0.06f) };
        Synth.Note(buffer, 0, core, 440f, whoop - 0.06f, 0.5f, 1000f, whoop - 0.06f);
        return buffer;
    }

    /// <summary>A growling roar: a low saw shaken by a fast tremolo, with breath.</summary>
    public static SampleBuffer BossRoar()
    {
        // Has to outlast the longest layer: the growl holds for 0.7 s and releases for 0.3 s,
        // ending at 1.0 s.
        var buffer = SampleBuffer.OfSeconds(1.2f);
        var growl = new Instrument
        {
            Wave = Waveform.Saw, DetuneCents = 15f, Envelope = new Envelope(0.08f, 0.4f, 0.65f, 0.3f), Cutoff = 850f,
            Resonance = 0.5f, TremoloRate = 27f, TremoloDepth = 0.55f, GlideFrom = -4f, GlideTime = 0.15f, Drive = 1f,
        };
        // The fall from 98 to 72 Hz takes 0.8 s, longer than the 0.7 s hold, so the pitch is still
        // sinking as the release begins.
        Synth.Note(buffer, 0, growl, 98f, 0.7f, 0.9f, 72f, 0.8f);
        Synth.Noise(buffer, 0, 0.6f, new Envelope(0.1f, 0.3f, 0.5f, 0.3f), 1300f, 700f, FilterMode.Lowpass, 0.3f, 0.5f, 241);
        return buffer;
    }

    /// <summary>A falling wail over a long rumble.</summary>
    public static SampleBuffer BossDeath()
    {
        // The wail ends last, at 1.1 + 0.35 = 1.45 s, which leaves some silence before the end at
        // 1.8 s.
        var buffer = SampleBuffer.OfSeconds(1.8f);
        var wail = new Instrument
        {
            Wave = Waveform.Saw, Envelope = new Envelope(0.03f, 0.3f, 0.7f, 0.35f), Cutoff = 1600f, Resonance = 0.3f,
            VibratoDepth = 1f, VibratoRate = 7f, VibratoDelay = 0f,
        };
        Synth.Note(buffer, 0, wail, 320f, 1.1f, 0.7f, 60f, 1.2f);
        // Starts 0.05 s after the wail, and the boom below at 0.1 s, so the three onsets are
        // staggered instead of landing as one hit.
        Synth.Noise(buffer, Synth.Frames(0.05f), 0.9f, new Envelope(0.05f, 0.9f, 0.3f, 0.4f), 900f, 90f, FilterMode.Lowpass, 0.2f, 1f, 251);
        var boom = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.01f, 0.6f, 0f, 0.2f), Drive = 1f };
        Synth.Note(buffer, Synth.Frames(0.1f), boom, 80f, 0.5f, 0.8f, 30f);
        return buffer;
    }

    /// <summary>
    /// A whoosh of ignition: band-passed noise and a sine both sweep upward over a layer of
    /// low-passed noise.
    /// </summary>
    public static SampleBuffer BossFireball()
    {
        var buffer = SampleBuffer.OfSeconds(0.65f);
        Synth.Noise(buffer, 0, 0.3f, new Envelope(0.03f, 0.3f, 0.3f, 0.15f), 300f, 1600f, FilterMode.Bandpass, 0.4f, 1f, 257);
        Synth.Noise(buffer, 0, 0.3f, new Envelope(0.02f, 0.3f, 0.2f, 0.15f), 700f, 0f, FilterMode.Lowpass, 0.2f, 0.7f, 263);
        var rise = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.02f, 0.25f, 0f, 0.06f) };
        Synth.Note(buffer, 0, rise, 150f, 0.25f, 0.4f, 420f);
        return buffer;
    }

    /// <summary>A heavy shot, deeper than the common enemies' "pew".</summary>
    public static SampleBuffer BossShot()
    {
        var buffer = SampleBuffer.OfSeconds(0.32f);
        var cannon = new Instrument { Wave = Waveform.Saw, SubOctave = 0.5f, Envelope = new Envelope(0.002f, 0.22f, 0f, 0.05f), Cutoff = 2400f };
        // Falls from 820 to 120 Hz, where EnemyShoot falls from 1400 to 260 Hz; keep this one
        // lower so the two can be told apart.
        Synth.Note(buffer, 0, cannon, 820f, 0.22f, 0.8f, 120f, 0.2f);
        // Gone after 0.03 + 0.02 = 0.05 s, so it only roughens the onset of the shot.
        Synth.Noise(buffer, 0, 0.03f, new Envelope(0.001f, 0.05f, 0f, 0.02f), 1800f, 0f, FilterMode.Lowpass, 0.2f, 0.5f, 269);
        return buffer;
    }

    /// <summary>A wet "bloop" as ink is spat upward.</summary>
    public static SampleBuffer BossInkBall()
    {
        var buffer = SampleBuffer.OfSeconds(0.3f);
        var blob = new Instrument { Wave = Waveform.Sine, FmRatio = 0.5f, FmIndex = 0.3f, Envelope = new Envelope(0.004f, 0.16f, 0f, 0.05f) };
        // The rising pitch, 170 to 520 Hz, makes the bloop; a falling one would sound like the
        // plop of LavaDrop.
        Synth.Note(buffer, 0, blob, 170f, 0.16f, 0.9f, 520f, 0.14f);
        Synth.Noise(buffer, 0, 0.05f, new Envelope(0.004f, 0.08f, 0f, 0.03f), 900f, 0f, FilterMode.Bandpass, 0.5f, 0.4f, 271);
        return buffer;
    }

    /// <summary>The slam: a huge ground impact with debris.</summary>
    public static SampleBuffer BossSlam()
    {
        var buffer = SampleBuffer.OfSeconds(1f);
        var impact = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.6f, 0f, 0.12f), Drive = 1.6f };
        Synth.Note(buffer, 0, impact, 115f, 0.55f, 1f, 32f, 0.35f);
        Synth.Noise(buffer, 0, 0.1f, new Envelope(0.001f, 0.5f, 0f, 0.15f), 2600f, 200f, FilterMode.Lowpass, 0.2f, 1f, 277);
        // The first grain starts 0.12 s or a little more after the impact, so the debris is heard
        // as a result of the blow.
        AddDebris(buffer, 0.12f, 5, 281);
        return buffer;
    }

    /// <summary>
    /// A lighter relative of BossSlam: a single thud from 90 to 40 Hz with a short noise burst and
    /// no debris, over in 0.28 + 0.08 = 0.36 s.
    /// </summary>
    public static SampleBuffer BossStomp()
    {
        var buffer = SampleBuffer.OfSeconds(0.5f);
        var thud = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.3f, 0f, 0.08f), Drive = 1f };
        Synth.Note(buffer, 0, thud, 90f, 0.28f, 1f, 40f, 0.2f);
        Synth.Noise(buffer, 0, 0.05f, new Envelope(0.001f, 0.15f, 0f, 0.05f), 900f, 0f, FilterMode.Lowpass, 0.2f, 0.7f, 283);
        return buffer;
    }

    /// <summary>Landing after a leap: a thud and a settling cloud of dust.</summary>
    public static SampleBuffer BossLanding()
    {
        var buffer = SampleBuffer.OfSeconds(0.8f);
        var thud = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.35f, 0f, 0.08f), Drive = 1.2f };
        Synth.Note(buffer, 0, thud, 125f, 0.33f, 1f, 45f, 0.25f);
        // The late start and the 0.02 s attack let the thud speak first, with the dust swelling up
        // behind it.
        Synth.Noise(buffer, Synth.Frames(0.02f), 0.15f, new Envelope(0.02f, 0.45f, 0f, 0.15f), 1500f, 300f, FilterMode.Lowpass, 0.2f, 0.7f, 293);
        return buffer;
    }

    /// <summary>Winding up a charge: a rumble that climbs.</summary>
    public static SampleBuffer BossCharge()
    {
        var buffer = SampleBuffer.OfSeconds(0.85f);
        var engine = new Instrument { Wave = Waveform.Saw, DetuneCents = 20f, Envelope = new Envelope(0.1f, 0f, 1f, 0.12f), Cutoff = 700f, Resonance = 0.3f, KeyTracking = 1f };
        Synth.Note(buffer, 0, engine, 60f, 0.6f, 0.7f, 150f);
        // Hold and release match the engine note, 0.6 and 0.12 s, so both layers stop together at
        // 0.72 s.
        Synth.Noise(buffer, 0, 0.6f, new Envelope(0.15f, 0f, 1f, 0.12f), 200f, 1800f, FilterMode.Bandpass, 0.4f, 0.8f, 307);
        return buffer;
    }

    /// <summary>The charge hitting the arena wall: a metallic crash over a thump.</summary>
    public static SampleBuffer BossWallImpact()
    {
        var buffer = SampleBuffer.OfSeconds(1f);
        // The ratio 1.41 is not a whole number, so the modulation puts partials off the harmonic
        // series, which the ear takes for metal. A ratio of 1 or 2 would give a plain musical
        // tone.
        var metal = new Instrument { Wave = Waveform.Sine, FmRatio = 1.41f, FmIndex = 4f, FmDecay = 0.2f, Envelope = new Envelope(0.001f, 0.7f, 0f, 0.15f) };
        Synth.Note(buffer, 0, metal, 185f, 0.6f, 0.6f);
        Synth.Noise(buffer, 0, 0.1f, new Envelope(0.001f, 0.6f, 0f, 0.15f), 3500f, 0f, FilterMode.Highpass, 0.1f, 0.6f, 311);
        var thump = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.3f, 0f, 0.05f), Drive = 1f };
        Synth.Note(buffer, 0, thump, 100f, 0.25f, 0.9f, 40f);
        return buffer;
    }

    /// <summary>A drop of lava: a plop with a long sizzle.</summary>
    public static SampleBuffer LavaDrop()
    {
        var buffer = SampleBuffer.OfSeconds(0.6f);
        var plop = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.12f, 0f, 0.03f) };
        Synth.Note(buffer, 0, plop, 520f, 0.11f, 0.8f, 150f);
        // Begins 0.04 s into the plop, so the drop is heard to land before it sizzles.
        Synth.Noise(buffer, Synth.Frames(0.04f), 0.1f, new Envelope(0.02f, 0.4f, 0f, 0.1f), 4000f, 0f, FilterMode.Highpass, 0.2f, 0.5f, 313);
        return buffer;
    }

    /// <summary>A rock smashing: grains of crunch over a low knock.</summary>
    public static SampleBuffer RockBreak()
    {
        var buffer = SampleBuffer.OfSeconds(0.5f);
        var knock = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.12f, 0f, 0.03f), Drive = 0.8f };
        Synth.Note(buffer, 0, knock, 140f, 0.1f, 0.8f, 70f);
        // With no offset, the crunch begins together with the knock.
        AddDebris(buffer, 0f, 7, 317);
        return buffer;
    }

    /// <summary>A magic zap bursting.</summary>
    public static SampleBuffer MagicBurst()
    {
        var buffer = SampleBuffer.OfSeconds(0.45f);
        var zap = new Instrument { Wave = Waveform.Square, Duty = 0.35f, FmRatio = 1.5f, FmIndex = 1.2f, Envelope = new Envelope(0.002f, 0.25f, 0f, 0.06f), Cutoff = 5000f };
        Synth.Note(buffer, 0, zap, 1900f, 0.25f, 0.6f, 220f);
        Synth.Noise(buffer, 0, 0.1f, new Envelope(0.002f, 0.3f, 0f, 0.08f), 6000f, 0f, FilterMode.Highpass, 0.3f, 0.35f, 331);
        return buffer;
    }

    /// <summary>
    /// Adds short noise grains that get quieter one by one. The level is 0.7 - 0.06 * i, so the
    /// seventh grain of RockBreak has 0.34; it would drop below zero from the thirteenth grain on,
    /// so keep grains at 12 or fewer.
    /// </summary>
    private static void AddDebris(SampleBuffer buffer, float from, int grains, uint seed)
    {
        // Three values are drawn per grain, in the order start, length, filter frequency. Adding
        // or moving a draw changes the grains that follow.
        var random = new NoiseGenerator(seed);
        for (int i = 0; i < grains; i++)
        {
            // Jitter of up to 0.02 s is less than the 0.035 s spacing, so grains keep their order.
            // The fifth grain of BossSlam starts between 0.26 and 0.28 s.
            float at = from + 0.035f * i + 0.02f * random.NextUnit();
            float length = 0.015f + 0.02f * random.NextUnit();
            // The filter lands between 700 and 2100 Hz, and seed + i gives each grain different
            // noise, so they don't sound like one grain repeated.
            Synth.Noise(buffer, Synth.Frames(at), length, new Envelope(0.001f, length, 0f, 0.01f), 700f + 1400f * random.NextUnit(), 0f,
                FilterMode.Bandpass, 0.45f, 0.7f - 0.06f * i, seed + (uint)i);
        }
    }
}
