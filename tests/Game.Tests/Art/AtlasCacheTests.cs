/*
 * Loads a small kit of sprites through TestKit again and again over one cache directory, and
 * checks when the atlas is drawn and when it is read back. kit.Paints is the main evidence: it is
 * a running total over the loads of a test, so with four painters it stands at 4 after a cold
 * load, stays at 4 after a warm one and reaches 8 after a full redraw. Between loads the tests
 * change the registry or version, or harm the index and page files on disk. Logs tells an expected
 * redraw, which is silent, from a damaged or unwritable cache, which warns.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Tests.Support;
using SkiaSharp;

namespace EmberIsles.Game.Tests.Art;

public class AtlasCacheTests : GameTestBase
{
    private readonly TestKit kit;

    public AtlasCacheTests() => kit = new TestKit(Path.Combine(DataPath, "art-cache"));

    [Fact]
    public void Warm_start_loads_the_cache_without_running_a_painter_and_gives_the_same_sprites()
    {
        SpriteLibrary cold = kit.Load(kit.Registry());
        Assert.Equal(4, kit.Paints);
        Assert.False(cold.LoadedFromCache);

        // A new registry with the same names and sizes gives the same cache key, so this load
        // finds what the first one wrote.
        SpriteLibrary warm = kit.Load(kit.Registry());

        Assert.Equal(4, kit.Paints);
        Assert.True(warm.LoadedFromCache);
        Assert.Empty(Logs.Warnings);
        foreach (string name in cold.Names)
        {
            Sprite before = cold.Get(name), after = warm.Get(name);
            Assert.Equal(before.Source, after.Source);
            Assert.Equal(before.Pivot, after.Pivot);
            Assert.Equal(before.PixelsPerUnit, after.PixelsPerUnit);
            Assert.Equal(before.Border, after.Border);
            Assert.Equal(TestKit.PixelsOf(before), TestKit.PixelsOf(after));
        }
    }

    [Fact]
    public void A_first_start_keeps_no_drawn_page_in_memory_and_reads_each_back_from_the_cache_when_drawn_from()
    {
        SpriteLibrary cold = kit.Load(kit.Registry());

        // Once a page is safely in the cache its pixels are released, and reading a sprite's
        // pixels below brings them back from the file.
        Assert.All(cold.Pages, page => Assert.True(page.Reloadable && !page.PixelsLoaded, $"{page.Name} is held drawn"));
        SpriteLibrary warm = kit.Load(kit.Registry());
        foreach (string name in cold.Names)
            Assert.Equal(TestKit.PixelsOf(warm.Get(name)), TestKit.PixelsOf(cold.Get(name)));
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void Nine_slice_border_pivot_and_scale_survive_the_round_trip()
    {
        kit.Load(kit.Registry());
        SpriteLibrary warm = kit.Load(kit.Registry());

        Assert.True(warm.LoadedFromCache);
        Sprite panel = warm.Get("ui/panel");
        Assert.True(panel.IsNineSlice);
        Assert.Equal(TestKit.PanelBorder, panel.Border);
        Sprite hero = warm.Get("world/hero");
        Assert.Equal(TestKit.HeroPivot, hero.Pivot);
        Assert.Equal(PainterRegistry.WorldPixelsPerUnit, hero.PixelsPerUnit);
        // A sprite without a border must not gain one on the way through the index.
        Assert.False(warm.Get("icon/dot").IsNineSlice);
    }

    public enum KitChange { Version, PainterSize, PainterAdded }

    [Theory]
    [InlineData(KitChange.Version)]
    [InlineData(KitChange.PainterSize)]
    [InlineData(KitChange.PainterAdded)]
    public void A_changed_kit_redraws_everything_once_and_then_caches_the_new_atlas(KitChange change)
    {
        kit.Load(kit.Registry());
        int version = change == KitChange.Version ? TestKit.Version + 1 : TestKit.Version;
        // Builds a new registry on each call, so the second load has to match the cache by content
        // and not by sharing an object.
        PainterRegistry Changed() => kit.Registry(
            panelWidth: change == KitChange.PainterSize ? 80 : 64, extra: change == KitChange.PainterAdded);

        SpriteLibrary redrawn = kit.Load(Changed(), version);
        SpriteLibrary warm = kit.Load(Changed(), version);

        int painters = change == KitChange.PainterAdded ? 5 : 4;
        // The first load always paints 4. An added painter makes the redraw 5, 9 in all; the other
        // changes make it 4, 8 in all. The warm load adds none.
        Assert.Equal(4 + painters, kit.Paints);
        Assert.False(redrawn.LoadedFromCache);
        Assert.True(warm.LoadedFromCache);
        if (change == KitChange.PainterSize) Assert.Equal(80, warm.Get("ui/panel").Source.Width);
        if (change == KitChange.PainterAdded) Assert.True(warm.Contains("icon/extra"));
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void A_cache_in_an_older_file_format_is_redrawn_without_calling_it_damaged()
    {
        kit.Load(kit.Registry());
        // Rewrite the format number (after the four magic bytes) and seal the index again, as an older build would have.
        byte[] index = File.ReadAllBytes(kit.IndexPath);
        // The index ends in an eight-byte checksum over everything before it.
        int payload = index.Length - sizeof(ulong);
        BitConverter.GetBytes(AtlasCache.FormatVersion - 1).CopyTo(index, 4);
        // Computed after the format number is changed; with the old checksum the index would count
        // as damaged and log a warning.
        BitConverter.GetBytes(PixelChecksum.Compute(index.AsSpan(0, payload))).CopyTo(index, payload);
        File.WriteAllBytes(kit.IndexPath, index);

        SpriteLibrary library = kit.Load(kit.Registry());

        Assert.False(library.LoadedFromCache);
        Assert.Equal(8, kit.Paints);
        Assert.Empty(Logs.Warnings);
    }

    /// <summary>
    /// The painters are separate delegates on each side, so equal keys also show that delegate
    /// identity plays no part; a new version number does change the key.
    /// </summary>
    [Fact]
    public void Registration_order_does_not_change_the_cache_key()
    {
        var forwards = new PainterRegistry();
        var backwards = new PainterRegistry();
        forwards.Add("a", 4, 4, (_, _) => { }).Add("b", 8, 8, (_, _) => { });
        backwards.Add("b", 8, 8, (_, _) => { }).Add("a", 4, 4, (_, _) => { });

        Assert.Equal(ArtKit.CacheKey(forwards, 1), ArtKit.CacheKey(backwards, 1));
        Assert.NotEqual(ArtKit.CacheKey(forwards, 1), ArtKit.CacheKey(forwards, 2));
    }

    public enum Damage { PageByteFlipped, PageTruncated, PageMissing, IndexGarbage, IndexTruncated, IndexByteFlipped }

    /// <summary>
    /// PageByteFlipped is left out because a page of the right length is only checked when it is
    /// first drawn from; it has its own test below.
    /// </summary>
    [Theory]
    [InlineData(Damage.PageTruncated)]
    [InlineData(Damage.PageMissing)]
    [InlineData(Damage.IndexGarbage)]
    [InlineData(Damage.IndexTruncated)]
    [InlineData(Damage.IndexByteFlipped)]
    public void A_damaged_cache_is_reported_redrawn_and_repaired(Damage damage)
    {
        SpriteLibrary original = kit.Load(kit.Registry());
        Harm(damage);

        SpriteLibrary redrawn = kit.Load(kit.Registry());

        Assert.False(redrawn.LoadedFromCache);
        // Four paints for the first load and four for the redraw, which covers the whole kit even
        // when only one file is harmed.
        Assert.Equal(8, kit.Paints);
        Assert.Contains(Logs.Warnings, line => line.Contains("damaged", StringComparison.Ordinal));
        Assert.Equal(TestKit.PixelsOf(original.Get("world/hero")), TestKit.PixelsOf(redrawn.Get("world/hero")));
        // The redraw wrote a sound cache again.
        Assert.True(kit.Load(kit.Registry()).LoadedFromCache);
        Assert.Equal(8, kit.Paints);
    }

    /// <summary>
    /// With 1000 and 512 the parts are 512 and 488 bytes. Only the last part is ever shorter, so
    /// other uneven splits are not covered here.
    /// </summary>
    [Theory]
    [InlineData(4096, 512)]  // a page read in bands of whole rows
    [InlineData(4096, 4096)] // in one go
    [InlineData(1000, 512)]  // the last part ending inside a vector
    public void A_checksum_taken_part_by_part_is_the_checksum_of_the_whole(int length, int part)
    {
        var data = new byte[length];
        // The fixed seed gives the same bytes on each run.
        new Random(5).NextBytes(data);
        var running = new PixelChecksum.Running();
        for (int offset = 0; offset < length; offset += part) running.Add(data.AsSpan(offset, Math.Min(part, length - offset)));
        Assert.Equal(PixelChecksum.Compute(data), running.Finish());
    }

    [Fact]
    public void A_page_damaged_inside_is_found_when_first_drawn_from_and_comes_from_the_redrawn_kit()
    {
        SpriteLibrary original = kit.Load(kit.Registry());
        Sprite hero = original.Get("world/hero");
        byte[] expected = TestKit.PixelsOf(hero);
        // The page holding the hero is looked up, since damage on another page would stay
        // unnoticed when only the hero is read.
        Harm(Damage.PageByteFlipped, page: original.Pages.ToList().IndexOf(hero.Texture));

        SpriteLibrary warm = kit.Load(kit.Registry());
        Assert.True(warm.LoadedFromCache);
        Assert.All(warm.Pages, page => Assert.False(page.PixelsLoaded)); // nothing is read before it is drawn
        Assert.Equal(4, kit.Paints);

        // Reading the pixels loads the page, finds the checksum wrong and redraws the kit, and the
        // sprite handed out earlier still yields the right pixels.
        Assert.Equal(expected, TestKit.PixelsOf(warm.Get("world/hero")));
        Assert.Equal(8, kit.Paints);
        Assert.Contains(Logs.Warnings, line => line.Contains("damaged", StringComparison.Ordinal));
        // The redraw wrote the cache again.
        SpriteLibrary repaired = kit.Load(kit.Registry());
        Assert.Equal(expected, TestKit.PixelsOf(repaired.Get("world/hero")));
        Assert.Equal(8, kit.Paints);
    }

    /// <summary>
    /// Only PageByteFlipped uses the page argument; the other page cases harm page 0.
    /// </summary>
    private void Harm(Damage damage, int page = 0)
    {
        switch (damage)
        {
            case Damage.PageByteFlipped:
                byte[] pixels = File.ReadAllBytes(kit.PagePath(page));
                // XOR with a non-zero value is sure to change the byte, and the file keeps its
                // length, so only the checksum can give it away.
                pixels[pixels.Length / 2] ^= 0x5A;
                File.WriteAllBytes(kit.PagePath(page), pixels);
                break;
            case Damage.PageTruncated:
                // The stream is closed at the end of the statement, before the next load opens the
                // file.
                using (var file = new FileStream(kit.PagePath(0), FileMode.Open)) file.SetLength(file.Length / 3);
                break;
            case Damage.PageMissing:
                File.Delete(kit.PagePath(0));
                break;
            case Damage.IndexGarbage:
                File.WriteAllText(kit.IndexPath, "this is not an atlas index");
                break;
            case Damage.IndexTruncated:
                byte[] whole = File.ReadAllBytes(kit.IndexPath);
                // Cutting the index in half also loses the checksum at its end.
                File.WriteAllBytes(kit.IndexPath, whole[..(whole.Length / 2)]);
                break;
            case Damage.IndexByteFlipped:
                byte[] index = File.ReadAllBytes(kit.IndexPath);
                index[index.Length / 2] ^= 0x01;
                File.WriteAllBytes(kit.IndexPath, index);
                break;
        }
    }

    [Fact]
    public void A_painter_that_throws_is_logged_shown_magenta_and_not_cached()
    {
        PainterRegistry Broken()
        {
            PainterRegistry registry = kit.Registry();
            registry.Add("icon/broken", 8, 8, (_, _) => throw new InvalidOperationException("no brush"));
            return registry;
        }

        SpriteLibrary first = kit.Load(Broken());
        SpriteLibrary second = kit.Load(Broken());

        Assert.Contains(Logs.Errors, line => line.Contains("icon/broken", StringComparison.Ordinal) && line.Contains("no brush", StringComparison.Ordinal));
        byte[] pixels = TestKit.PixelsOf(first.Get("icon/broken"));
        // The first pixel as red, green, blue, alpha: opaque magenta.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, pixels[..4]);
        Assert.False(second.LoadedFromCache);
        // The broken painter is not counted, so this is the four sound ones drawn in both loads,
        // as nothing was cached in between.
        Assert.Equal(8, kit.Paints);
    }

    [Fact]
    public void An_unwritable_cache_directory_is_reported_and_the_drawn_sprites_are_still_used()
    {
        // The parent must exist before a file can take the folder's name.
        Directory.CreateDirectory(Path.GetDirectoryName(kit.CacheDirectory)!);
        File.WriteAllText(kit.CacheDirectory, "a file where the cache folder should be");
        try
        {
            SpriteLibrary library = kit.Load(kit.Registry());

            Assert.Equal(4, library.Count);
            Assert.Single(Logs.Warnings, line => line.Contains("could not be written", StringComparison.Ordinal));
            // With no file to read them back from, the pages have to keep their pixels.
            Assert.All(library.Pages, page => Assert.True(page.PixelsLoaded));
        }
        finally
        {
            // Removed even when an assertion fails, so the path is free again.
            File.Delete(kit.CacheDirectory);
        }
    }

    [Fact]
    public void A_page_that_cannot_be_written_leaves_the_sprites_whole_and_no_index_behind()
    {
        SpriteLibrary reference = kit.Load(kit.Registry());
        // The test blocks page 1, so the kit must fill at least two pages for the write to fail.
        Assert.True(reference.Pages.Count > 1);
        Directory.Delete(kit.CacheDirectory, recursive: true);
        // Creates a folder at page 1's own path with another inside it, so no file can be opened
        // there and a plain, non-recursive delete fails too.
        Directory.CreateDirectory(Path.Combine(kit.PagePath(1), "in the way"));

        SpriteLibrary library = kit.Load(kit.Registry());

        // Counted before the comparison below: the reference pages were released and their files
        // deleted, so reading them may log more.
        Assert.Single(Logs.Warnings, line => line.Contains("could not be written", StringComparison.Ordinal));
        // An index left here would make the next start accept a cache with a page missing.
        Assert.False(File.Exists(kit.IndexPath));
        foreach (string name in reference.Names)
            Assert.Equal(TestKit.PixelsOf(reference.Get(name)), TestKit.PixelsOf(library.Get(name)));
    }

    [Fact]
    public void Stale_pages_of_a_bigger_atlas_are_removed_when_a_smaller_one_is_cached()
    {
        var big = new PainterRegistry();
        // Each square lands on a page of its own, giving pages 0 to 5, as the check on page 5
        // confirms.
        for (int i = 0; i < 6; i++) big.Add($"big/{i}", 1500, 1500, (canvas, _) => canvas.Clear(SKColors.Blue));
        kit.Load(big);
        Assert.True(File.Exists(kit.PagePath(5)));

        int pages = kit.Load(kit.Registry()).Pages.Count;

        // At most five pages, so at least the last page of the big atlas is stale.
        Assert.InRange(pages, 1, 5);
        // A page file exists exactly when its number is below the new page count.
        for (int p = 0; p < 6; p++) Assert.Equal(p < pages, File.Exists(kit.PagePath(p)));
    }
}
