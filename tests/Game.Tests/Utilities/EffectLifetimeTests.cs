/*
 * Checks timers that start when an object is enabled and end by pooling it or by showing other
 * objects. Pool tests build a hidden template, spawn a copy, then hide and show it partway
 * through, so a timer left over from the first enable would end too soon. Waits are turned into
 * whole frames, and checks fall a little before and after each deadline.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Utilities;

/// <summary>Effect objects that go back to the pool on their own, and objects shown after a delay, on the fixed clock.</summary>
public class EffectLifetimeTests : GameTestBase
{
    /// <summary>A pooled copy of an effect template made with <paramref name="setUp"/>, on show.</summary>
    private Entity Spawned(string name, Action<Entity> setUp)
    {
        Entity template = Runtime.CreateEntity(name);
        // Hidden before its components are added, so the template itself starts no timer and plays
        // no sound.
        template.SetActive(false);
        setUp(template);
        template.CreatePool(1);
        return template.Spawn()!;
    }

    /// <summary>Back in the pool: hidden, and the copy the pool hands out next.</summary>
    private static void AssertPooled(Entity effect)
    {
        Assert.False(effect.ActiveSelf);
        Assert.Same(ObjectPool.instance.Transform, effect.Transform.Parent);
    }

    /// <summary>
    /// Rounds to the nearest frame, since a cast alone would lose a whole frame whenever the
    /// division lands just under a whole number.
    /// </summary>
    private void Wait(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    [Fact]
    public void A_self_recycling_effect_enabled_again_restarts_its_time()
    {
        Entity effect = Spawned("Spark", e => e.AddComponent<SelfRecycle>().timeExist = 0.5f);

        Wait(0.25f);
        effect.SetActive(false);
        effect.SetActive(true);
        // By now 0.65 seconds have passed since the first enable but only 0.4 since the second, so
        // a clock that was not restarted would already have pooled the effect.
        Wait(0.4f);
        Assert.True(effect.ActiveSelf, "the half second counts from the second enable");

        Wait(0.15f);
        AssertPooled(effect);
        Wait(1f);
        AssertPooled(effect);
    }

    [Fact]
    public void A_timed_despawn_plays_its_sound_on_each_enable_and_an_early_hide_cancels_the_return()
    {
        Runtime.CreateEntity("Audio").AddComponent<AudioManager>();
        // Ten seconds of samples, so the sounds from both enables are still playing when they are
        // counted at the end.
        var boom = new AudioClip("Explosion", 1, new short[AudioClip.SampleRate * 10]);
        Entity effect = Spawned("Explosion", e =>
        {
            var despawn = e.AddComponent<DespawGameObj>();
            despawn.time = 1f;
            despawn.audioShow = boom;
        });

        Wait(0.5f);
        effect.SetActive(false);
        effect.SetActive(true);
        // This is 1.25 seconds after the first enable and 0.75 after the second; the next wait
        // brings the second to 1.1, just past its one second.
        Wait(0.75f);
        Assert.True(effect.ActiveSelf, "the first enable's return was cancelled by the hide");

        Wait(0.35f);
        AssertPooled(effect);
        AudioSource[] playing = Runtime.Audio.Sounds.Where(s => s.IsPlaying).ToArray();
        Assert.Equal(2, playing.Length);
        Assert.All(playing, s => Assert.Equal((boom, 1f, 1f, false), (s.Clip, s.Volume, s.Pitch, s.Loop)));
    }

    [Fact]
    public void Delayed_objects_are_shown_once_the_delay_has_passed()
    {
        Entity first = Runtime.CreateEntity("Banner");
        Entity second = Runtime.CreateEntity("Arrow");
        first.SetActive(false);
        second.SetActive(false);
        var delayed = Runtime.CreateEntity("Delay").AddComponent<DelayActive>();
        // The empty slot in the middle must be skipped without stopping the object after it from
        // being shown.
        delayed.obj = [first, null, second];
        delayed.delay = 1f;

        Wait(0.9f);
        Assert.False(first.ActiveSelf || second.ActiveSelf);

        Wait(0.2f);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
    }
}
