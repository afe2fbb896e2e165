/*
 * Builds short enemy effects by layering pitched notes and filtered noise. Each method allocates
 * its own buffer, mixes its layers into it through Synth and returns it, so the methods share no
 * state and can run in any order. The buffer's length is fixed before anything is mixed, so a
 * later start or a longer note needs a longer buffer to leave room for the fade. Levels given here
 * mainly set the balance between layers, since the clip's final peak belongs to its SoundRecipe.
 */
namespace EmberIsles.Game.Sound;

/// <summary>Common enemies: swings, hurt and death cries, shots, impacts, lava, the boar, the hopper, the bat and the bomber's explosion.</summary>
public static class EnemySounds
{
    /// <summary>A club or claw cutting the air: a short falling whoosh.</summary>
    public static SampleBuffer EnemySwing()
    {
        var buffer = SampleBuffer.OfSeconds(0.22f);
        Synth.Noise(buffer, 0, 0.12f, new Envelope(0.02f, 0.1f, 0f, 0.04f), 2400f, 700f, FilterMode.Bandpass, 0.5f, 0.8f, 241);
        return buffer;
    }

    /// <summary>A squeaky "eek" that bends down.</summary>
    public static SampleBuffer EnemyHurt()
    {
        var buffer = SampleBuffer.OfSeconds(0.2f);
        var squeak = new Instrument { Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.004f, 0.1f, 0.2f, 0.04f), Cutoff = 3000f };
        // The bend from 720 to 430 Hz takes 0.12 s, the same as the held time, so the pitch is
        // still falling until the key is let go.
        Synth.Note(buffer, 0, squeak, 720f, 0.12f, 0.7f, 430f, 0.12f);
        return buffer;
    }

    /// <summary>A cartoon pop and a falling whistle: the enemy is gone.</summary>
    public static SampleBuffer EnemyDie()
    {
        var buffer = SampleBuffer.OfSeconds(0.5f);
        var whistle = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.3f, 0.1f, 0.08f) };
        Synth.Note(buffer, 0, whistle, 880f, 0.32f, 0.7f, 180f, 0.32f);
        Synth.Noise(buffer, 0, 0.03f, new Envelope(0.001f, 0.06f, 0f, 0.02f), 3000f, 900f, FilterMode.Lowpass, 0.2f, 0.7f, 251);
        return buffer;
    }

    /// <summary>The boar's snort as it lowers its head: two rough grunts.</summary>
    public static SampleBuffer BoarCharge()
    {
        var buffer = SampleBuffer.OfSeconds(0.45f);
        var snort = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.1f, 0.3f, 0.05f), Cutoff = 900f, Drive = 0.8f };
        Synth.Note(buffer, 0, snort, 120f, 0.12f, 0.8f, 90f, 0.12f);
        // The second grunt starts at 0.18 s, after the first one's 0.12 s hold, so the two are
        // heard apart. It is held until 0.34 s, leaving 0.11 s of the 0.45 s buffer for the fade.
        Synth.Note(buffer, Synth.Frames(0.18f), snort, 130f, 0.16f, 0.9f, 85f, 0.16f);
        Synth.Noise(buffer, 0, 0.3f, new Envelope(0.01f, 0.2f, 0.2f, 0.05f), 1400f, 500f, FilterMode.Bandpass, 0.4f, 0.4f, 257);
        return buffer;
    }

    /// <summary>A springy "boing" rising.</summary>
    public static SampleBuffer HopperJump()
    {
        var buffer = SampleBuffer.OfSeconds(0.3f);
        var boing = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.003f, 0.2f, 0.1f, 0.05f), VibratoRate = 18f, VibratoDepth = 0.03f };
        // The rise ends at 0.18 s, just before the 0.2 s hold does, so the boing settles briefly
        // on 520 Hz.
        Synth.Note(buffer, 0, boing, 220f, 0.2f, 0.8f, 520f, 0.18f);
        return buffer;
    }

    /// <summary>A thin, shrill chirp.</summary>
    public static SampleBuffer BatScreech()
    {
        var buffer = SampleBuffer.OfSeconds(0.16f);
        var chirp = new Instrument { Wave = Waveform.Square, Duty = 0.15f, Envelope = new Envelope(0.002f, 0.06f, 0.1f, 0.03f), Cutoff = 6000f };
        Synth.Note(buffer, 0, chirp, 2200f, 0.05f, 0.5f, 3100f, 0.05f);
        // A second chirp, slightly higher and quieter, starts 0.02 s after the first one's hold
        // ends; Synth.Frames turns the time in seconds into the frame offset Synth expects.
        Synth.Note(buffer, Synth.Frames(0.07f), chirp, 2400f, 0.05f, 0.45f, 3300f, 0.05f);
        return buffer;
    }

    /// <summary>A falling "pew".</summary>
    public static SampleBuffer EnemyShoot()
    {
        var buffer = SampleBuffer.OfSeconds(0.2f);
        var laser = new Instrument { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.002f, 0.14f, 0f, 0.03f), Cutoff = 3800f };
        Synth.Note(buffer, 0, laser, 1400f, 0.14f, 0.8f, 260f, 0.13f);
        return buffer;
    }

    /// <summary>
    /// A sine thud dropping from 230 to 80 Hz gives the weight, and a very short burst of noise on
    /// the same first frame gives the smack.
    /// </summary>
    public static SampleBuffer BulletImpact()
    {
        var buffer = SampleBuffer.OfSeconds(0.16f);
        var thud = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.001f, 0.09f, 0f, 0.03f), Drive = 0.5f };
        Synth.Note(buffer, 0, thud, 230f, 0.08f, 0.9f, 80f, 0.07f);
        Synth.Noise(buffer, 0, 0.03f, new Envelope(0.0005f, 0.05f, 0f, 0.02f), 2600f, 800f, FilterMode.Lowpass, 0.2f, 0.6f, 211);
        return buffer;
    }

    /// <summary>A glob of lava landing: a plop and a hiss.</summary>
    public static SampleBuffer LavaImpact()
    {
        var buffer = SampleBuffer.OfSeconds(0.5f);
        var plop = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.1f, 0f, 0.03f) };
        Synth.Note(buffer, 0, plop, 210f, 0.09f, 0.8f, 90f);
        // The hiss enters 0.01 s after the plop so the plop's onset stays clear. Its highpass
        // cutoff climbs from 3200 to 5000 Hz, which thins the noise as it fades.
        Synth.Noise(buffer, Synth.Frames(0.01f), 0.1f, new Envelope(0.01f, 0.35f, 0f, 0.1f), 3200f, 5000f, FilterMode.Highpass, 0.2f, 0.6f, 223);
        return buffer;
    }

    /// <summary>A full explosion: crack, boom and a rumbling tail.</summary>
    public static SampleBuffer Explosion()
    {
        var buffer = SampleBuffer.OfSeconds(1.3f);
        Synth.Noise(buffer, 0, 0.1f, new Envelope(0.002f, 0.95f, 0f, 0.2f), 4200f, 140f, FilterMode.Lowpass, 0.15f, 1.2f, 227);
        var boom = new Instrument { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, 0.55f, 0f, 0.1f), Drive = 1.5f };
        Synth.Note(buffer, 0, boom, 95f, 0.5f, 1f, 30f, 0.4f);
        // The fixed seed makes the debris fall the same way on each render. Each pass draws twice,
        // first for the time and then for the pitch, so adding or reordering draws changes the
        // pieces that follow.
        var debris = new NoiseGenerator(229);
        for (int i = 0; i < 6; i++)
        {
            // Before the random shift, pieces start 0.09 s apart, from 0.08 s for the first to
            // 0.53 s for the sixth. Their level drops from 0.35 to 0.15 over the same run, and
            // each gets its own noise number, 233 to 238, so that the bursts differ.
            float at = 0.08f + 0.09f * i + 0.04f * debris.NextUnit();
            Synth.Noise(buffer, Synth.Frames(at), 0.01f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 1500f + 1500f * debris.NextUnit(), 0f, FilterMode.Bandpass, 0.4f, 0.35f - 0.04f * i, (uint)(233 + i));
        }
        return buffer;
    }
}
