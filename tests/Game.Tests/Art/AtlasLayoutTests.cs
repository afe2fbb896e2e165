/*
 * Checks that sprites are packed onto atlas pages without overlap, that groups keep to their own
 * pages and that baking fills the gutter around a sprite. The packing tests build sizes and names,
 * call AtlasLayout.Pack and read the result back by index: Placements[i] belongs to sizes[i], and
 * its page number is an index into PageSizes. The last two tests go through PainterRegistry, one
 * to have a sprite refused and one to bake real pixels. Random sizes come from fixed seeds, so a
 * failing case repeats on the next run.
 */
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Tests.Art;

public class AtlasLayoutTests
{
    [Theory]
    [InlineData(1, 200, 8, 300)]      // many small sprites: one page
    [InlineData(2, 400, 20, 700)]     // mixed sizes over several pages
    [InlineData(3, 60, 600, 1200)]    // large sprites that fill pages fast
    public void Packed_rectangles_with_their_gutters_never_overlap_and_stay_in_their_page(int seed, int count, int min, int max)
    {
        var random = new Random(seed);
        var sizes = new Point[count];
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            // Next leaves out its upper bound, so the first row gives sides from 8 to 299.
            sizes[i] = new Point(random.Next(min, max), random.Next(min, max));
            names[i] = $"sprite/{i}";
        }

        AtlasLayout layout = AtlasLayout.Pack(sizes, names);

        int g = AtlasLayout.Gutter;
        for (int i = 0; i < count; i++)
        {
            (int page, Rectangle rect) = layout.Placements[i];
            Point pageSize = layout.PageSizes[page];
            Assert.Equal(sizes[i], rect.Size);
            Assert.True(rect.X - g >= 0 && rect.Y - g >= 0 && rect.Right + g <= pageSize.X && rect.Bottom + g <= pageSize.Y,
                $"{names[i]} at {rect} leaves page {page} ({pageSize})");
            // The cell is the sprite plus its gutter on all four sides. Intersects is false for
            // cells that merely share an edge, so neighbours may touch gutter to gutter, which
            // keeps their pixels 2 * g apart.
            var cell = new Rectangle(rect.X - g, rect.Y - g, rect.Width + 2 * g, rect.Height + 2 * g);
            // Starting at i + 1 compares each pair once, which for 400 sprites is 79,800 checks.
            for (int j = i + 1; j < count; j++)
            {
                (int otherPage, Rectangle other) = layout.Placements[j];
                var otherCell = new Rectangle(other.X - g, other.Y - g, other.Width + 2 * g, other.Height + 2 * g);
                Assert.False(page == otherPage && cell.Intersects(otherCell), $"{names[i]} {rect} overlaps {names[j]} {other} on page {page}");
            }
        }
        Assert.All(layout.PageSizes, size => Assert.True(size.X <= AtlasLayout.PageSize && size.Y <= AtlasLayout.PageSize));
    }

    [Fact]
    public void A_page_holds_one_group_only_and_a_small_group_gets_a_page_cut_to_its_size()
    {
        var random = new Random(4);
        var sizes = new List<Point>();
        var names = new List<string>();
        var groups = new List<string>();
        foreach ((string group, int count, int largest) in new[] { ("world/snow", 40, 600), ("hero/knight", 9, 120), ("ui", 60, 300) })
            for (int i = 0; i < count; i++)
            {
                sizes.Add(new Point(random.Next(8, largest), random.Next(8, largest)));
                names.Add($"{group}/{i}");
                groups.Add(group);
            }

        AtlasLayout layout = AtlasLayout.Pack(sizes, names, groups);

        var groupOfPage = new Dictionary<int, string>();
        for (int i = 0; i < sizes.Count; i++)
        {
            int page = layout.Placements[i].Page;
            // The first sprite seen on a page records its group and is compared with itself. A
            // later one is compared with the record, so a "ui" sprite on a page first seen with
            // "world/snow" fails.
            Assert.Equal(groupOfPage.TryAdd(page, groups[i]) ? groups[i] : groupOfPage[page], groups[i]);
        }
        long heroPixels = 0, heroPagePixels = 0;
        // Gutters count as used space. The cast comes before the multiplication so that the
        // product is computed in 64 bits.
        for (int i = 0; i < sizes.Count; i++)
            if (groups[i] == "hero/knight") heroPixels += (long)(sizes[i].X + 2 * AtlasLayout.Gutter) * (sizes[i].Y + 2 * AtlasLayout.Gutter);
        foreach ((int page, string group) in groupOfPage)
            if (group == "hero/knight") heroPagePixels += (long)layout.PageSizes[page].X * layout.PageSizes[page].Y;
        // Cells that don't overlap can't cover more than their pages, which gives the lower bound.
        // The upper bound lets at most half of the hero pages be empty, so a page far larger than
        // its few small sprites fails.
        Assert.InRange(heroPagePixels, heroPixels, heroPixels * 2);
    }

    /// <summary>
    /// The group is not simply the first two parts of the name: "avatar/knight" joins
    /// "hero/knight", and "bosses/lava_beast", with no third part, falls back to "bosses".
    /// </summary>
    [Theory]
    [InlineData("world/snow/clouds", "world/snow")]
    [InlineData("hero/knight/torso", "hero/knight")]
    [InlineData("avatar/knight", "hero/knight")]
    [InlineData("hero/face", "play")]
    [InlineData("enemies/enemy1/body", "enemies/enemy1")]
    [InlineData("enemies/bullet", "play")]
    [InlineData("bosses/octopus_boss/dome", "bosses/octopus_boss")]
    [InlineData("bosses/lava_beast", "bosses")]
    [InlineData("hud/health_fill", "play")]
    [InlineData("ui/popup", "ui")]
    [InlineData("white", "play")]
    public void Sprites_drawn_by_the_same_scenes_share_a_group(string sprite, string group) =>
        Assert.Equal(group, AtlasGroups.Of(sprite));

    [Fact]
    public void The_same_sprites_in_another_order_get_the_same_places()
    {
        // The two 30 by 40 sprites tie on size, so their names have to settle the order; input
        // order would swap "a" and "b" in the reversed call.
        Point[] sizes = [new(30, 40), new(30, 40), new(50, 10), new(8, 8)];
        string[] names = ["b", "a", "c", "d"];
        AtlasLayout first = AtlasLayout.Pack(sizes, names);
        AtlasLayout reversed = AtlasLayout.Pack(sizes.Reverse().ToArray(), names.Reverse().ToArray());

        for (int i = 0; i < sizes.Length; i++)
            Assert.Equal(first.Placements[i], reversed.Placements[sizes.Length - 1 - i]);
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_refused_when_registered()
    {
        var registry = new PainterRegistry();
        // A width of exactly PageSize is already refused, since gutters on both sides would make
        // the cell wider than a page. The exception has to come from Add itself, before any
        // packing.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => registry.Add("huge", AtlasLayout.PageSize, 10, (_, _) => { }));
        Assert.Contains("huge", error.Message);
    }

    [Fact]
    public void Edge_pixels_are_copied_into_the_gutter_so_filtering_never_reads_a_neighbour()
    {
        var registry = new PainterRegistry();
        registry.Add("solid", 10, 6, (canvas, _) => canvas.Clear(new SKColor(200, 30, 10)));
        registry.Add("other", 10, 6, (canvas, _) => canvas.Clear(new SKColor(0, 0, 250)));

        BakedAtlas atlas = AtlasBaker.Bake(registry.Painters, out int failures);

        Assert.Equal(0, failures);
        AtlasEntry solid = atlas.Entries.Single(entry => entry.Name == "solid");
        AtlasPage page = atlas.Pages[solid.Page];
        Rectangle r = solid.Rect;
        for (int y = r.Y - AtlasLayout.Gutter; y < r.Bottom + AtlasLayout.Gutter; y++)
        for (int x = r.X - AtlasLayout.Gutter; x < r.Right + AtlasLayout.Gutter; x++)
        {
            if (x < 0 || y < 0) continue;
            // Pixels are stored row by row, four bytes each: on a page 64 wide, (3, 2) starts at
            // (2 * 64 + 3) * 4 = 524. The first byte is red, 200 for "solid" and 0 for "other", so
            // a neighbour's colour in the gutter would show.
            int i = (y * page.Width + x) * 4;
            Assert.Equal((byte)200, page.Pixels[i]);
            Assert.Equal((byte)255, page.Pixels[i + 3]);
        }
    }
}
