/*
 * Takes the lock on a temporary data directory, fresh for each test, and checks that it is the
 * live holder that blocks others, not the presence of the lock file.
 */
namespace EmberIsles.Engine.Tests.Storage;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_lock_refuses_a_second_holder_until_it_is_released()
    {
        // The block's end releases the lock, which is what lets the third attempt below succeed.
        using (DataDirectoryLock? first = DataDirectoryLock.TryAcquire(folder.Directory, out bool firstInUse, out _))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse);
            Assert.Null(DataDirectoryLock.TryAcquire(folder.Directory, out bool secondInUse, out string problem));
            Assert.True(secondInUse, problem);
        }

        using DataDirectoryLock? again = DataDirectoryLock.TryAcquire(folder.Directory, out bool inUse, out _);
        Assert.NotNull(again);
        Assert.False(inUse);
    }

    [Fact]
    public void A_lock_file_left_behind_by_a_crash_locks_nothing()
    {
        folder.Directory.EnsureExists();
        // An empty file with no open handle stands for what a crashed holder leaves.
        File.WriteAllText(folder.Directory.PathOf(DataDirectoryLock.FileName), "");

        using DataDirectoryLock? taken = DataDirectoryLock.TryAcquire(folder.Directory, out bool inUse, out _);

        Assert.NotNull(taken);
        Assert.False(inUse);
    }
}
