using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Audio;

/// <summary>
/// What a level expects the loading scene to have left behind, for tests that load a level directly: a loaded
/// save, the audio service over the shipped clip table, the run's bookkeeping and the ads facade, kept across
/// scene loads.
/// </summary>
public static class LoadingServices
{
    private static readonly Lazy<List<AudioClipData>> shippedTable = new(() =>
    {
        SoundBank.Shared.RenderAll(); // every clip at once on all cores, rather than one by one as the table is read
        return ClipTable.Parse(File.ReadAllText(Path.Combine(ShippedContent.Folder, ClipTable.ContentPath)), SoundBank.Shared);
    });

    public static AudioManager Start(Runtime runtime)
    {
        AudioManager audio = StartAudio(runtime);
        Gamedata save = audio.Entity.AddComponent<Gamedata>();
        save.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        audio.Entity.AddComponent<AdsManager>();
        audio.Entity.AddComponent<TrackingManager>().SetInit();
        return audio;
    }

    /// <summary>Only the audio service, for tests that make their own save.</summary>
    public static AudioManager StartAudio(Runtime runtime)
    {
        Entity services = runtime.CreateEntity("Services");
        runtime.DontDestroyOnLoad(services);
        return services.AddComponent(new AudioManager { audioClips = new List<AudioClipData>(shippedTable.Value) });
    }
}
