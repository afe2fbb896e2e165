using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>
/// A loaded save (all switches on, as at a first start) and an audio service over the runtime's own sources with a
/// small table of short made-up clips, so tests can see what plays where.
/// </summary>
public abstract class AudioTestBase : GameTestBase
{
    /// <summary>A tenth of a second: a sound that ends within a few frames.</summary>
    protected const float ShortSeconds = 0.1f;
    /// <summary>Long enough to outlast any test.</summary>
    protected const float LongSeconds = 60f;

    protected Gamedata Save { get; }

    protected AudioTestBase()
    {
        Save = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        Save.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
    }

    protected static AudioClip Clip(string name, float seconds = ShortSeconds) =>
        new(name, 1, new short[(int)(seconds * AudioClip.SampleRate)]);

    protected static AudioClipData Row(string name, AudioClip? clip, float volume = 1f, float pitch = 1f, bool loop = false) =>
        new() { name = name, clip = clip, volume = volume, pitch = pitch, loop = loop };

    protected AudioManager CreateAudio(params AudioClipData[] rows) =>
        Runtime.CreateEntity("AudioManager").AddComponent(new AudioManager { audioClips = rows.ToList() });

    protected IReadOnlyList<AudioSource> Sources => Runtime.Audio.Sounds;

    /// <summary>The clip names on the sources that are playing, in pool order.</summary>
    protected List<string> Playing() => Sources.Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList();

    protected void Wait(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));
}
