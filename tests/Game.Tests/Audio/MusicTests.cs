/*
 * Follows the one music source through the music switch and through a boss's death. The first test
 * drives AudioManager directly, calling SetMuteMusic after each change of the saved switch. The
 * second lets a PlayMusicLevel component choose the tune and restart it in answer to the BossDeath
 * event.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>The music source under the music switch, and a level's music around a boss's death.</summary>
public class MusicTests : AudioTestBase
{
    private readonly AudioClip menuTune = Clip("Menu", LongSeconds);
    private readonly AudioClip levelTune = Clip("Level", LongSeconds);

    private AudioSource Music => Runtime.Audio.Music;

    [Fact]
    public void Music_off_mutes_without_stopping_and_a_piece_asked_for_while_off_stays_silent_when_unmuted()
    {
        AudioManager audio = CreateAudio();
        audio.PlayMusic(menuTune, 0.5f, 1f, true);

        Save.Music = false;
        audio.SetMuteMusic();
        Assert.True(Music.IsPlaying && Music.Mute);

        // While the switch is off, a new tune doesn't replace the menu tune, and PlayMusic without
        // a clip doesn't start it again after the stop.
        audio.PlayMusic(levelTune, 0.5f, 1f, true);
        audio.StopMusic();
        audio.PlayMusic();
        Assert.False(Music.IsPlaying);
        Assert.Same(menuTune, Music.Clip);

        Save.Music = true;
        audio.SetMuteMusic();
        Assert.False(Music.Mute);
        // Unmuting doesn't resume a stopped tune; that takes another PlayMusic call.
        Assert.False(Music.IsPlaying);
        audio.PlayMusic();
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void A_level_starts_its_music_and_after_a_boss_dies_restarts_it_a_real_second_later()
    {
        AudioManager audio = CreateAudio();
        audio.PlayMusic(menuTune, 1f, 1f, true);
        PlayMusicLevel level = Runtime.CreateEntity("LevelMusic").AddComponent(new PlayMusicLevel { bgMusic = levelTune });
        Tick();
        Assert.Equal((levelTune, 0.5f, 1f, true, true), (Music.Clip, Music.Volume, Music.Pitch, Music.Loop, Music.IsPlaying));

        // A boss tune replaces it; the boss dies while the game is paused.
        AudioClip bossTune = Clip("Boss", LongSeconds);
        audio.PlayMusic(bossTune, 1f, 1f, true);
        // With game time frozen, the restart below can come about only if the delay runs on real
        // time.
        Runtime.Time.TimeScale = 0f;
        EventDispatcher.PostEvent(EventID.BossDeath);
        Assert.False(Music.IsPlaying);

        Wait(PlayMusicLevel.RestartDelay - 2 * Frame);
        Assert.False(Music.IsPlaying);
        // The two waits bracket the delay: silent two frames before it ends, playing about one
        // frame after.
        Wait(3 * Frame);
        Assert.Equal((levelTune, 0.5f, true), (Music.Clip, Music.Volume, Music.IsPlaying));
        Assert.Empty(Logs.Warnings);
    }
}
