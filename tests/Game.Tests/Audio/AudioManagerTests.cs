/*
 * Exercises AudioManager against the runtime's pool of sound sources. Each test builds a small
 * clip table with Row, hands it to CreateAudio, plays sounds by name or by clip, and then reads
 * Sources or Playing to see which source took what. Playing lists clip names in pool order, so the
 * expected lists also pin down which slot a sound landed in. Time moves on just when a test calls
 * Wait, so sounds started in a row overlap.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>Sounds by name on the fixed pool, the rising coin sound and the sound switch.</summary>
public class AudioManagerTests : AudioTestBase
{
    private readonly AudioClip click = Clip(Constants.AUDIO.BUTTON);
    private readonly AudioClip coin = Clip(Constants.AUDIO.CoinCollectUI);

    [Fact]
    public void A_sound_by_name_plays_with_its_row_settings_and_the_first_of_two_rows_of_a_name_wins()
    {
        AudioClip firstHit = Clip("HitOne"), secondHit = Clip("HitTwo");
        AudioManager audio = CreateAudio(
            Row(Constants.AUDIO.Hit, firstHit, volume: 0.6f, pitch: 1.2f),
            Row(Constants.AUDIO.Hit, secondHit, volume: 0.9f, pitch: 0.8f, loop: true));

        audio.PlaySound(Constants.AUDIO.Hit);

        // The pool is idle before this call, so the sound lands on its first source.
        AudioSource source = Sources[0];
        Assert.Same(firstHit, source.Clip);
        Assert.Equal((0.6f, 1.2f, false), (source.Volume, source.Pitch, source.Loop));
        Assert.Same(firstHit, audio.audioClipDictionary[Constants.AUDIO.Hit].clip);
        Assert.Equal(["HitOne"], Playing());
    }

    [Fact]
    public void With_every_source_busy_a_new_sound_is_dropped_and_none_is_interrupted()
    {
        // Three sources are filled by Long, Long and Short, which leaves no room for the fourth
        // sound.
        Runtime.Audio.SetSoundSourceCount(3);
        AudioClip shortOne = Clip("Short", ShortSeconds);
        AudioManager audio = CreateAudio(Row("Long", Clip("Long", LongSeconds)), Row("Short", shortOne), Row("Extra", Clip("Extra")));
        audio.PlaySound("Long");
        audio.PlaySound("Long");
        audio.PlaySound("Short");

        audio.PlaySound("Extra");
        Assert.Equal(["Long", "Long", "Short"], Playing());

        // Once the short sound has ended its source takes the next one.
        Wait(ShortSeconds + Frame);
        audio.PlaySound("Extra");
        // Extra sits third because it took over the source that Short had freed.
        Assert.Equal(["Long", "Long", "Extra"], Playing());
    }

    [Fact]
    public void Five_coin_sounds_after_a_reset_rise_from_one_point_one_to_one_point_five()
    {
        AudioManager audio = CreateAudio(Row(Constants.AUDIO.CoinCollectUI, coin, volume: 0.7f));
        // A value far from the start makes the reset on the next line matter: without it the coin
        // sounds would not begin at 1.1.
        audio.pitch = 3f;

        audio.pitch = AudioManager.CoinPitchStart;
        for (int i = 0; i < 5; i++) audio.PlaySoundCoin();

        float[] pitches = Sources.Take(5).Select(s => s.Pitch).ToArray();
        Assert.Equal([1.1f, 1.2f, 1.3f, 1.4f, 1.5f], pitches, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.All(Sources.Take(5), s => Assert.Equal((coin, 0.7f, true), (s.Clip, s.Volume, s.IsPlaying)));
        // The field ends at the pitch of the fifth sound, so it holds the last pitch played and
        // not the next one.
        Assert.Equal(1.5f, audio.pitch, 4);
    }

    [Fact]
    public void With_sound_off_buttons_are_silent_and_the_coin_pitch_stays_put_while_playing_sounds_finish()
    {
        AudioManager audio = CreateAudio(Row(Constants.AUDIO.BUTTON, click), Row(Constants.AUDIO.CoinCollectUI, coin), Row("Long", Clip("Long", LongSeconds)));
        audio.PlaySound("Long");

        Save.Sound = false;
        // The switch has to hold on each route to a sound: the button feedback, a clip passed
        // directly and the coin sound.
        ClickFeedback.Play();
        audio.PlaySound(click, 1f, 1f, false);
        audio.pitch = AudioManager.CoinPitchStart;
        audio.PlaySoundCoin();
        audio.PlaySoundCoin();

        Assert.Equal(["Long"], Playing());
        // The coin calls above must not raise the pitch while they are silent, or the first
        // audible coin would start too high.
        Assert.Equal(AudioManager.CoinPitchStart, audio.pitch);

        // Turning sound on again plays the next sounds at once.
        Save.Sound = true;
        ClickFeedback.Play();
        Assert.Equal(["Long", Constants.AUDIO.BUTTON], Playing());
    }

    [Fact]
    public void Stopping_a_sound_stops_only_the_first_source_playing_its_clip()
    {
        AudioClip dash = Clip("Dash", LongSeconds);
        AudioManager audio = CreateAudio(Row("Dash", dash), Row("Other", Clip("Other", LongSeconds)));
        audio.PlaySound("Dash");
        audio.PlaySound("Other");
        audio.PlaySound("Dash");

        // The pool holds Dash, Other, Dash. Stopping by name frees the first slot, and stopping by
        // clip then finds the remaining Dash in the third.
        audio.StopSound("Dash");
        Assert.Equal(["Other", "Dash"], Playing());
        audio.StopSound(dash);
        Assert.Equal(["Other"], Playing());
    }

    [Fact]
    public void A_name_missing_from_the_table_plays_nothing_and_is_reported_once()
    {
        AudioManager audio = CreateAudio(Row(Constants.AUDIO.BUTTON, click));

        audio.PlaySound(Constants.AUDIO.AudioNull);
        audio.PlaySound(Constants.AUDIO.AudioNull);
        // A null name is passed over without a warning of its own, so the log below holds the
        // single line for the two AudioNull calls.
        audio.PlaySound(null!, 1f, 1f, false);

        Assert.Empty(Playing());
        Assert.Equal(["AudioManager: the clip table has no sound named 'AudioNull'; nothing is played."], Logs.Warnings);
    }
}
