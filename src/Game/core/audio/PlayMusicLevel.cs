using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// A level's music: starts it when the level starts, and after a boss dies (a boss intro may have replaced it)
/// stops the music and starts the level's own again from the beginning a second later.
/// </summary>
public sealed class PlayMusicLevel : Behaviour
{
    public const float MusicVolume = 0.5f;
    public const float MusicPitch = 1f;
    /// <summary>Real seconds between a boss's death and the level music starting again.</summary>
    public const float RestartDelay = 1f;

    public AudioClip? bgMusic;

    private readonly Action playLevelMusic;
    private readonly Action<Component?, object?> onBossDeath;

    public PlayMusicLevel()
    {
        playLevelMusic = PlayLevelMusic;
        onBossDeath = OnBossDeath;
    }

    /// <summary>The music of level <paramref name="level"/> on <paramref name="entity"/>.</summary>
    public static PlayMusicLevel AddTo(Entity entity, int level) =>
        entity.AddComponent(new PlayMusicLevel { bgMusic = SoundBank.Shared.Get(Campaign.TuneOf(level)) });

    protected override void OnEnable() => this.RegisterListener(EventID.BossDeath, onBossDeath);

    protected override void Start()
    {
        if (bgMusic is null) Log.Warning($"PlayMusicLevel '{Name}' has no music to play.");
        PlayLevelMusic();
    }

    private void OnBossDeath(Component? sender, object? param)
    {
        AudioManager.Instance.StopMusic();
        CallAfter(playLevelMusic, RestartDelay, realTime: true);
    }

    private void PlayLevelMusic() => AudioManager.Instance.PlayMusic(bgMusic, MusicVolume, MusicPitch, true);
}
