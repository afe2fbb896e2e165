/*
 * Boots the whole game on its shipped content and checks which tune plays. Boot starts the game
 * and runs one frame, after which the audio service and the menu tune are in place. The tests then
 * either run on into the first level or restart with music saved off.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>The audio service of the loading scene over the shipped clip table, and the music at start-up.</summary>
public class StartupMusicTests : GameTestBase
{
    public StartupMusicTests() : base(shippedContent: true) => SharedArt.Use();

    private AudioSource Music => Runtime.Audio.Music;

    private void Boot()
    {
        Game.Boot.Start(Runtime);
        Tick();
    }

    [Fact]
    public void Start_up_plays_the_menu_tune_and_the_first_level_replaces_it_with_its_islands()
    {
        Boot();
        AudioManager audio = AudioManager.Instance;
        Assert.True(Music.IsPlaying);
        Assert.Equal((Constants.AUDIO.BGMUSIC, true), (Music.Clip!.Name, Music.Loop));
        // Equal counts mean that no two rows share a name, since a repeated name gets one
        // dictionary entry.
        Assert.Equal(audio.audioClips.Count, audio.audioClipDictionary.Count);

        // Runs the frames for the full loading time plus three seconds, enough to reach the level.
        Tick((int)((Loading.DefaultTimeLoading + 3f) / Frame));
        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal((Campaign.TuneOf(1), PlayMusicLevel.MusicVolume, true), (Music.Clip!.Name, Music.Volume, Music.IsPlaying));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void With_music_saved_off_start_up_leaves_the_music_source_silent()
    {
        Boot();
        Gamedata.I!.Music = false;
        Restart();
        Boot();

        Assert.False(Music.IsPlaying);
        // The menu tune is still set on the source, so turning music on later has something to
        // play.
        Assert.Equal(Constants.AUDIO.BGMUSIC, Music.Clip!.Name);
    }
}
