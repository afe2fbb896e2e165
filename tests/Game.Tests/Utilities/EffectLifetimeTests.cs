/*
 * Checks the timers of SelfRecycle, DespawGameObj and DelayActive by stepping whole frames and
 * looking at which entities are active. Effects are created hidden, given their times and then
 * shown, so the first enable already sees the configured values. Waits are chosen to fall on
 * either side of a deadline, counted from the latest enable.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Utilities;

/// <summary>Effect objects that go back to the pool on their own, and objects shown after a delay, on the fixed clock.</summary>
public class EffectLifetimeTests : GameTestBase
{
    private readonly List<Entity> recycled = new();

    /// <summary>
    /// Stands in for the pool: notes each returned entity, then hides it as a pool would. Only
    /// tests that call this have a pool wired.
    /// </summary>
    private void WirePool() => EffectServices.Recycle = entity =>
    {
        recycled.Add(entity);
        entity.SetActive(false);
    };

    /// <summary>
    /// Rounds to whole frames, so a float quotient just under a whole number does not lose a frame.
    /// </summary>
    private void Wait(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    [Fact]
    public void A_self_recycling_effect_enabled_again_restarts_its_time()
    {
        WirePool();
        Entity effect = Runtime.CreateEntity("Spark");
        effect.SetActive(false);
        effect.AddComponent<SelfRecycle>().timeExist = 0.5f;
        effect.SetActive(true);

        Wait(0.25f);
        effect.SetActive(false);
        effect.SetActive(true);
        // 0.65 s have now passed since the first enable but only 0.4 s since the second, so a
        // timer that was not restarted would already have fired.
        Wait(0.4f);
        Assert.True(effect.ActiveSelf, "the half second counts from the second enable");

        Wait(0.15f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal([effect], recycled);

        // A leftover timer from the first enable would add a second entry here.
        Wait(1f);
        Assert.Single(recycled);
    }

    [Fact]
    public void A_timed_despawn_plays_its_sound_on_each_enable_and_an_early_hide_cancels_the_return()
    {
        Runtime.CreateEntity("Audio").AddComponent<AudioManager>();
        // Ten seconds of silence outlast the 1.6 s of waits, so both plays are still running when
        // they are counted.
        var boom = new AudioClip("Explosion", 1, new short[AudioClip.SampleRate * 10]);
        Entity effect = Runtime.CreateEntity("Explosion");
        effect.SetActive(false);
        var despawn = effect.AddComponent<DespawGameObj>();
        despawn.time = 1f;
        despawn.audioShow = boom;
        effect.SetActive(true);

        Wait(0.5f);
        effect.SetActive(false);
        effect.SetActive(true);
        // 1.25 s after the first enable, 0.75 s after the second: past the first deadline, short
        // of the second.
        Wait(0.75f);
        Assert.True(effect.ActiveSelf, "the first enable's return was cancelled by the hide");

        Wait(0.35f);
        Assert.False(effect.ActiveSelf, "with no pool wired the object hides itself");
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
        // The null in the middle shows that an empty slot is skipped and does not keep the later
        // entries from being shown.
        delayed.obj = [first, null, second];
        delayed.delay = 1f;

        Wait(0.9f);
        Assert.False(first.ActiveSelf || second.ActiveSelf);

        Wait(0.2f);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
    }
}
