/*
 * Checks that a sound bank stores its rendered clips in a cache folder, and that a later bank over
 * the same folder reads them instead of rendering. Each test builds its banks through one helper
 * whose recipes raise a shared counter, so the count tells a cache read from a new render. A
 * second bank with the same names plays the part of a later start of the game.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Sound;
using static EmberIsles.Game.Tests.Sound.SoundFixtures;

namespace EmberIsles.Game.Tests.Sound;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ember-sound-cache-").FullName;
    /// <summary>
    /// Starts at zero in each test, as xUnit makes a new instance per test. Raised with Interlocked
    /// because a bank may render away from the test's thread.
    /// </summary>
    private int renders;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SoundBank Bank(params string[] names) =>
        new(names.Select(name => new SoundRecipe(name, () =>
        {
            Interlocked.Increment(ref renders);
            return name == "Coin" ? InterfaceSounds.CoinCollectUI() : InterfaceSounds.ButtonClick();
        })));

    [Fact]
    public async Task A_warm_bank_makes_nothing_and_reads_each_clip_only_when_it_is_played()
    {
        short[] made = Bank("Pop").Get("Pop")!.Samples; // a bank with no cache keeps what it makes
        SoundBank cold = Bank("Pop", "Coin");
        await cold.UseCache(folder);
        // One render by the bank without a cache plus two by the cold bank.
        Assert.Equal(3, renders);
        // What a cold bank made and cached it reads back from the cache too, holding none of it meanwhile.
        Assert.False(cold.Get("Pop")!.IsLoaded);
        Assert.Equal(made, cold.Get("Pop")!.Samples);

        SoundBank warm = Bank("Pop", "Coin");
        // Not awaited: with a matching cache on disk the task must already be complete when it is
        // returned.
        Assert.True(warm.UseCache(folder).IsCompleted);
        AudioClip pop = warm.Get("Pop")!;

        Assert.False(pop.IsLoaded);
        Assert.Equal(cold.Get("Pop")!.FrameCount, pop.FrameCount);
        Assert.Equal(cold.Get("Pop")!.Samples, pop.Samples);
        // Copied straight into a host's buffer, a clip is read without being held.
        AudioClip coin = warm.Get("Coin")!;
        var copy = new short[coin.FrameCount * coin.Channels];
        coin.CopySamples(copy);
        Assert.False(coin.IsLoaded);
        Assert.Equal(cold.Get("Coin")!.Samples, copy);
        Assert.Equal(3, renders);
    }

    [Fact]
    public async Task A_damaged_clip_is_reported_and_made_again_as_it_was()
    {
        SoundBank cold = Bank("Pop", "Coin");
        await cold.UseCache(folder);
        short[] made = cold.Get("Pop")!.Samples;
        string samples = Path.Combine(folder, SoundCache.SamplesFileName);
        byte[] bytes = File.ReadAllBytes(samples);
        // XOR with a non-zero mask changes the byte whatever it held, and the file keeps its
        // length.
        bytes[100] ^= 0x5A; // inside the first clip
        File.WriteAllBytes(samples, bytes);
        using LogCapture log = CaptureLog("Sound cache");

        SoundBank warm = Bank("Pop", "Coin");
        await warm.UseCache(folder);

        AudioClip pop = warm.Get("Pop")!;
        var copy = new short[pop.FrameCount * pop.Channels];
        pop.CopySamples(copy); // read in place, found damaged, made again
        Assert.Equal(made, copy);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("'Pop'"));
        // Two renders by the cold bank and one to replace the damaged Pop; the intact Coin is not
        // rendered again.
        Assert.Equal(3, renders);
    }

    [Fact]
    public async Task A_bank_made_after_its_data_directory_went_writes_nothing_and_does_not_bring_it_back()
    {
        string gone = Path.Combine(folder, "gone");
        using LogCapture log = CaptureLog("Sound cache");

        // The cache folder's parent is missing here, not just the cache folder itself.
        await Bank("Pop").UseCache(Path.Combine(gone, SoundBank.CacheFolderName));

        Assert.False(Directory.Exists(gone));
        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("another clip list")]
    [InlineData("a damaged index")]
    public async Task A_cache_not_made_for_this_bank_is_made_again(string why)
    {
        await Bank("Pop").UseCache(folder);
        if (why == "a damaged index") File.WriteAllBytes(Path.Combine(folder, SoundCache.IndexFileName), [1, 2, 3]);

        SoundBank next = why == "another clip list" ? Bank("Pop", "Coin") : Bank("Pop");
        await next.UseCache(folder);

        // With another clip list, 1 + 2 = 3: Pop is rendered again along with Coin. With a damaged
        // index, 1 + 1 = 2.
        Assert.Equal(why == "another clip list" ? 3 : 2, renders);
        // Opening under the new bank's key shows that the cache on disk was replaced too.
        Assert.NotNull(SoundCache.TryOpen(folder, next.CacheKey()));
    }
}
