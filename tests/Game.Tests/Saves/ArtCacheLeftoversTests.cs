/*
 * Plants temporary files in the art cache or blocks a page's path, then loads the art through
 * TestKit and looks at which .tmp files remain. The number before .tmp is the id of the process
 * that wrote the file, and it decides whether a leftover is removed.
 */
using EmberIsles.Game.Tests.Art;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>Temporary files of art-cache writes cut short (a full disk, a kill) do not pile up.</summary>
public class ArtCacheLeftoversTests : GameTestBase
{
    private readonly TestKit kit;

    public ArtCacheLeftoversTests() => kit = new TestKit(Path.Combine(DataPath, "art-cache"));

    private string[] TemporaryFiles() => Directory.GetFiles(kit.CacheDirectory, "*.tmp").Select(Path.GetFileName).ToArray()!;

    [Fact]
    public void Leftovers_of_a_process_that_is_gone_are_removed_at_the_next_start_and_a_running_write_is_left_alone()
    {
        Directory.CreateDirectory(kit.CacheDirectory);
        // Page 99 carries this test process's own id, which is certain to be running, so its file
        // must survive the load.
        string gone = kit.PagePath(0) + ".2147483000.tmp", running = kit.PagePath(99) + $".{Environment.ProcessId}.tmp";
        File.WriteAllBytes(gone, []);
        File.WriteAllBytes(kit.CacheDirectory + "/atlas.index.2147483001.tmp", []);
        File.WriteAllBytes(running, []);

        kit.Load(kit.Registry());

        Assert.Equal([Path.GetFileName(running)], TemporaryFiles());
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(kit.PagePath(0)); // the page cannot take its place

        kit.Load(kit.Registry());

        // The failed write is only logged as a warning; the load itself still completes.
        Assert.Contains(Logs.Warnings, line => line.Contains("could not be written"));
        Assert.Empty(TemporaryFiles());
    }
}
