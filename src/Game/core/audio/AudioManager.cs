using EmberIsles.Engine;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>
/// The game's one audio service, made in the loading scene and kept across scenes: music on the music source,
/// short sounds on a fixed pool of sound sources, sounds looked up by name in the clip table. Every call honours
/// the sound and music switches at the moment it is made.
/// <c>AudioManager.Instance.PlaySound(Constants.AUDIO.BUTTON)</c>.
/// </summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    /// <summary>How much each rising coin sound is above the one before it.</summary>
    public const float CoinPitchStep = 0.1f;
    /// <summary>Where a burst of coin sounds starts from: whoever starts a burst sets <see cref="pitch"/> to this.</summary>
    public const float CoinPitchStart = 1f;

    /// <summary>The music source; the runtime's own when not set.</summary>
    public AudioSource bgMusicAudio = null!;
    /// <summary>The sound sources; their number is the most sounds that play at once. The runtime's pool when not set.</summary>
    public AudioSource[] audioSources = null!;
    /// <summary>The clip table as set up in the scene, in order.</summary>
    public List<AudioClipData> audioClips = new();
    /// <summary>Name → row, built when the service is created; the first row of a name wins.</summary>
    public Dictionary<string, AudioClipData> audioClipDictionary = new(StringComparer.Ordinal);
    /// <summary>The current pitch of the rising coin sound.</summary>
    public float pitch = CoinPitchStart;

    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private bool reportedNoData;

    /// <summary>
    /// The audio service of the loading scene on <paramref name="entity"/>: the shipped clip table, and the menu
    /// tune waiting on the music source for start-up to play it.
    /// </summary>
    public static AudioManager CreateIn(Entity entity)
    {
        List<AudioClipData> table = ClipTable.Load(entity.Runtime.Resources, SoundBank.Shared);
        AudioSource music = entity.Runtime.Audio.Music;
        // The first row of the name, as the table lookup will find it once the service has woken.
        AudioClipData? tune = table.Find(static row => row.name == Constants.AUDIO.BGMUSIC);
        if (tune is not null)
        {
            music.Clip = tune.clip;
            music.Volume = tune.volume;
            music.Pitch = tune.pitch;
            music.Loop = tune.loop;
        }
        else Log.Warning($"AudioManager: the clip table has no '{Constants.AUDIO.BGMUSIC}' row; start-up plays no music.");
        return entity.AddComponent(new AudioManager { audioClips = table, bgMusicAudio = music });
    }

    // No duplicate check: the loading scene that makes this service is entered once.
    protected override void Awake()
    {
        Cached ??= this;
        AudioSystem audio = Runtime.Audio;
        bgMusicAudio ??= audio.Music;
        if (audioSources is null || audioSources.Length == 0)
        {
            audioSources = new AudioSource[audio.Sounds.Count];
            for (int i = 0; i < audioSources.Length; i++) audioSources[i] = audio.Sounds[i];
        }
        audioClipDictionary.Clear();
        for (int i = 0; i < audioClips.Count; i++)
        {
            AudioClipData row = audioClips[i];
            if (row is null) continue;
            audioClipDictionary.TryAdd(row.name, row);
            // The short sounds are some 2 MB in all: readied now, no first play of one in a level makes anything.
            // The tunes are tens of megabytes and readied by whoever is about to play one.
            if (row.clip is { } clip && SoundBank.Shared.Recipe(clip.Name) is { IsMusic: false }) audio.Prepare(clip);
        }
    }

    // ---- music ---------------------------------------------------------------------------------------------

    /// <summary>Starts the music source with whatever clip it holds, only if music is on.</summary>
    public void PlayMusic()
    {
        if (!MusicOn) return;
        bgMusicAudio.Play();
    }

    /// <summary>Only if music is on and a clip is given: sets the music source up with it and starts it from the beginning.</summary>
    public void PlayMusic(AudioClip? clip, float volume, float pitch, bool loop)
    {
        if (!MusicOn || clip is null) return;
        bgMusicAudio.Clip = clip;
        bgMusicAudio.Volume = volume;
        bgMusicAudio.Pitch = pitch;
        bgMusicAudio.Loop = loop;
        bgMusicAudio.Play();
    }

    public void StopMusic() => bgMusicAudio.Stop();

    /// <summary>Mutes the music source when music is off and unmutes it when on; playback is neither stopped nor started.</summary>
    public void SetMuteMusic() => bgMusicAudio.Mute = !MusicOn;

    // ---- sounds --------------------------------------------------------------------------------------------

    /// <summary>Only if sound is on and the name is in the table: plays the row's clip with its volume, pitch and loop.</summary>
    public void PlaySound(string name)
    {
        if (!SoundOn) return;
        if (Row(name) is { } row) PlaySound(row.clip, row.volume, row.pitch, row.loop);
    }

    /// <summary>
    /// Only if sound is on and a clip is given: plays it on the first source that is not playing. When every source
    /// is busy the sound is dropped and nothing playing is interrupted.
    /// </summary>
    public void PlaySound(AudioClip? clip, float volume, float pitch, bool loop)
    {
        if (!SoundOn || clip is null) return;
        for (int i = 0; i < audioSources.Length; i++)
        {
            AudioSource source = audioSources[i];
            if (source.IsPlaying) continue;
            source.Clip = clip;
            source.Volume = volume;
            source.Pitch = pitch;
            source.Loop = loop;
            source.Play();
            return;
        }
    }

    /// <summary>Stops the first playing source whose clip is <paramref name="clip"/>.</summary>
    public void StopSound(AudioClip? clip)
    {
        if (clip is null) return;
        for (int i = 0; i < audioSources.Length; i++)
        {
            AudioSource source = audioSources[i];
            if (!source.IsPlaying || !ReferenceEquals(source.Clip, clip)) continue;
            source.Stop();
            return;
        }
    }

    public void StopSound(string name)
    {
        if (Row(name) is { } row) StopSound(row.clip);
    }

    /// <summary>Only if sound is on: raises <see cref="pitch"/> by a step and plays the rising coin sound at it.</summary>
    public void PlaySoundCoin()
    {
        if (!SoundOn) return;
        pitch += CoinPitchStep;
        if (Row(Constants.AUDIO.CoinCollectUI) is { } row) PlaySound(row.clip, row.volume, pitch, row.loop);
    }

    /// <summary>The clip of a table row, or null (logged once per name) when the table has no such row.</summary>
    public AudioClip? GetClip(string name) => Row(name)?.clip;

    private AudioClipData? Row(string name)
    {
        if (audioClipDictionary.TryGetValue(name, out AudioClipData? row)) return row;
        if (reportedNames.Add(name)) Log.Warning($"AudioManager: the clip table has no sound named '{name}'; nothing is played.");
        return null;
    }

    // ---- switches ------------------------------------------------------------------------------------------

    private bool SoundOn => Switches()?.Sound ?? true;
    private bool MusicOn => Switches()?.Music ?? true;

    /// <summary>The saved switches; before any save is loaded the game's first-start settings (all on) hold.</summary>
    private Gamedata? Switches()
    {
        if (Gamedata.I is { Data: not null } data) return data;
        if (!reportedNoData) Log.Warning("AudioManager: no game data is loaded; sound and music count as on.");
        reportedNoData = true;
        return null;
    }
}
