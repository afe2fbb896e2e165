/*
 * Overwrites a longer file with a short text through the atomic write, then checks both the bytes
 * on disk and the memory each write took.
 */
namespace EmberIsles.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void A_flushed_write_replaces_the_whole_file_and_keeps_no_stream_or_buffer_of_its_own()
    {
        using var folder = new TemporaryFolder();
        folder.Directory.EnsureExists();
        string path = folder.Directory.PathOf("record");
        File.WriteAllText(path, "a longer text than the one written over it");
        byte[] text = "short"u8.ToArray();

        // The smallest of three writes counts, so one-time costs of the first call do not fail the
        // limit.
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            AtomicFile.WriteFlushed(path, text);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The old text was longer, so any tail left from it would show here.
        Assert.Equal(text, File.ReadAllBytes(path));
        Assert.True(least <= MostBytesAWrite, $"a write made {least} B");
    }

    /// <summary>The file's handle only: a stream around it would add its own object and strategy.</summary>
    private const long MostBytesAWrite = 128;
}
