/*
 * Checks the clean-up of temporary files in two caches, art through TestKit and sound through
 * SoundBank. The tests plant leftovers or block a target path, run the cache once, and list the
 * .tmp files that remain. A temporary name ends in the writer's process id, so a file whose
 * process is gone can be told from one still being written.
 */
using EmberIsles.Game.Sound;
using EmberIsles.Game.Tests.Art;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>Temporary files of art- and sound-cache writes cut short (a full disk, a kill) do not pile up.</summary>
public class CacheLeftoversTests : GameTestBase
{
    /// <summary>A process id no system hands out, as left by a copy of the game that is gone.</summary>
    private const string GoneWriter = ".2147483000.tmp";

    private readonly TestKit kit;
    private readonly string soundCache;

    public CacheLeftoversTests()
    {
        kit = new TestKit(Path.Combine(DataPath, "art-cache"));
        soundCache = Path.Combine(DataPath, "sound-cache");
    }

    /// <summary>
    /// Gives bare file names in ordinal order, because the order in which a directory is listed is
    /// not guaranteed.
    /// </summary>
    private static string[] TemporaryFiles(string folder) =>
        Directory.GetFiles(folder, "*.tmp").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Uses the id of the test process itself, the one process sure to be running during the test.
    /// </summary>
    private static string RunningWriter(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>
    /// A single short sound is enough to make the bank write its samples and index.
    /// </summary>
    private static SoundBank Bank() => new([new SoundRecipe("Pop", InterfaceSounds.ButtonClick)]);

    [Fact]
    public void Leftovers_of_a_process_that_is_gone_are_removed_at_the_next_start_and_a_running_write_is_left_alone()
    {
        Directory.CreateDirectory(kit.CacheDirectory);
        string gone = kit.PagePath(0) + GoneWriter, running = RunningWriter(kit.PagePath(99));
        File.WriteAllBytes(gone, []);
        // The index is covered as well as the pages, under a second process id that is gone.
        File.WriteAllBytes(kit.CacheDirectory + "/atlas.index.2147483001.tmp", []);
        File.WriteAllBytes(running, []);

        kit.Load(kit.Registry());

        Assert.Equal([Path.GetFileName(running)], TemporaryFiles(kit.CacheDirectory));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(kit.PagePath(0)); // the page cannot take its place

        kit.Load(kit.Registry());

        Assert.Contains(Logs.Warnings, line => line.Contains("could not be written"));
        Assert.Empty(TemporaryFiles(kit.CacheDirectory));
    }

    [Fact]
    public async Task Sound_cache_leftovers_of_a_process_that_is_gone_are_removed_at_the_next_start_and_a_running_write_is_left_alone()
    {
        Directory.CreateDirectory(soundCache);
        string samples = Path.Combine(soundCache, SoundCache.SamplesFileName), index = Path.Combine(soundCache, SoundCache.IndexFileName);
        // The added suffix keeps this name apart from the plain samples name with the same process
        // id, so the file stands for another write and not the bank's own.
        string running = RunningWriter(samples + "-of-a-running-copy");
        File.WriteAllBytes(samples + GoneWriter, []);
        File.WriteAllBytes(index + GoneWriter, []);
        File.WriteAllBytes(running, []);

        await Bank().UseCache(soundCache);

        Assert.Equal([Path.GetFileName(running)], TemporaryFiles(soundCache));
    }

    [Fact]
    public async Task A_sound_cache_write_that_fails_leaves_no_temporary_file()
    {
        // The samples cannot take their place, as when the disk fills while they are written.
        Directory.CreateDirectory(Path.Combine(soundCache, SoundCache.SamplesFileName, "in the way"));

        // A folder with another folder inside it holds the samples' name, so the finished file
        // cannot be moved there. The bank must log a warning, not throw, and clear up after
        // itself.
        await Bank().UseCache(soundCache);

        Assert.Contains(Logs.Warnings, line => line.Contains("Sound cache could not be written"));
        Assert.Empty(TemporaryFiles(soundCache));
    }
}
