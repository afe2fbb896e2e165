/*
 * Checks the generated world art of five islands for sizes, seamless edges, base colours and
 * opacity. The theories take their island numbers from one shared list and read sprites from
 * WorldSprites.Library, which bakes the art on first use and then hands out the same result. Sizes
 * are checked on the sprite's own record, while the other checks wrap the sprite in Pixels, which
 * reads colours out of the atlas page. The tests only read that shared library, so they need no
 * particular order.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.World;

public sealed class WorldArtTests
{
    /// <summary>
    /// Each number becomes a separate test case in the theories below, so an island missing here
    /// goes unchecked. xUnit needs the member to be public and static to find it.
    /// </summary>
    public static TheoryData<int> Islands => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_island_has_its_world_sprites_at_their_published_sizes(int island)
    {
        SpriteLibrary sprites = WorldSprites.Library;
        Assert.Equal($"world/{WorldArt.Theme(island).Key}/ground_top", WorldArt.GroundTopName(island));
        AssertSprite(sprites, WorldArt.FarHillsName(island), WorldArt.FarHillsWidth, WorldArt.FarHillsHeight, WorldArt.FarHillsPixelsPerUnit);
        AssertSprite(sprites, WorldArt.NearHillsName(island), WorldArt.NearHillsWidth, WorldArt.NearHillsHeight, WorldArt.NearHillsPixelsPerUnit);
        AssertSprite(sprites, WorldArt.CloudsName(island), WorldArt.CloudsWidth, WorldArt.CloudsHeight, WorldArt.CloudsPixelsPerUnit);
        AssertSprite(sprites, WorldArt.GroundBodyName(island), WorldArt.GroundBodySize, WorldArt.GroundBodySize, WorldArt.TerrainPixelsPerUnit);
        AssertSprite(sprites, WorldArt.GroundTopName(island), WorldArt.GroundTopWidth, WorldArt.GroundTopHeight, WorldArt.TerrainPixelsPerUnit);
        AssertSprite(sprites, WorldArt.GroundCapName(island), WorldArt.GroundCapSize, WorldArt.GroundCapSize, WorldArt.TerrainPixelsPerUnit);
        AssertSprite(sprites, WorldArt.SunName(island), WorldArt.SunSize, WorldArt.SunSize, WorldArt.SunPixelsPerUnit);
    }

    /// <summary>
    /// Where a repeat meets the next, the picture changes no more than it does between any two neighbouring
    /// columns inside it: a seam would show as a jump all the way down, beyond even the sharpest edge drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Islands))]
    public void Repeating_pictures_meet_themselves_without_a_seam(int island)
    {
        SpriteLibrary sprites = WorldSprites.Library;
        // These strips are compared left to right only; the ground body is also compared top to
        // bottom below. The cap and the sun are not in the list.
        foreach (string name in new[] { WorldArt.FarHillsName(island), WorldArt.NearHillsName(island), WorldArt.CloudsName(island),
                     WorldArt.GroundTopName(island), WorldArt.GroundBodyName(island) })
        {
            Pixels pixels = new(sprites.Get(name));
            (float seam, float most) = pixels.ColumnSeam();
            // Equality passes, so a picture of one flat colour, with 0 on both sides, is accepted.
            Assert.True(seam <= most, $"{name}: left and right edges differ by {seam:F2} on average, neighbouring columns by at most {most:F2}");
        }
        Pixels body = new(sprites.Get(WorldArt.GroundBodyName(island)));
        (float rowSeam, float rowMost) = body.RowSeam();
        Assert.True(rowSeam <= rowMost, $"body: top and bottom edges differ by {rowSeam:F2}, neighbouring rows by at most {rowMost:F2}");
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Hill_strips_end_in_their_flat_base_colour_and_the_body_is_opaque(int island)
    {
        IslandTheme theme = WorldArt.Theme(island);
        SpriteLibrary sprites = WorldSprites.Library;
        AssertRow(new Pixels(sprites.Get(WorldArt.FarHillsName(island))), theme.FarHillsBase);
        AssertRow(new Pixels(sprites.Get(WorldArt.NearHillsName(island))), theme.NearHillsBase);
        Pixels body = new(sprites.Get(WorldArt.GroundBodyName(island)));
        // Opacity is sampled at every seventh pixel both ways, starting from the top left corner,
        // which reads about one pixel in 49.
        for (int y = 0; y < body.Height; y += 7)
        for (int x = 0; x < body.Width; x += 7)
            Assert.Equal(255, body.At(x, y).A);
    }

    private static void AssertRow(Pixels pixels, Color expected)
    {
        for (int x = 0; x < pixels.Width; x++)
        {
            Color c = pixels.At(x, pixels.Height - 1);
            // Each colour channel may be off by one, but alpha must be exactly 255. The channels
            // are bytes that C# widens to int before subtracting, so a negative difference doesn't
            // wrap round.
            Assert.True(Math.Abs(c.R - expected.R) <= 1 && Math.Abs(c.G - expected.G) <= 1 && Math.Abs(c.B - expected.B) <= 1 && c.A == 255,
                $"bottom row at {x} is {c}, not {expected}");
        }
    }

    private static void AssertSprite(SpriteLibrary sprites, string name, int width, int height, float pixelsPerUnit)
    {
        Assert.True(sprites.TryGet(name, out Sprite sprite), name);
        // Source is the sprite's rectangle within its page, so this compares the picture's own
        // size and not the page's.
        Assert.Equal(new Point(width, height), sprite.Source.Size);
        Assert.Equal(pixelsPerUnit, sprite.PixelsPerUnit);
    }

    /// <summary>A sprite's own pixels, read out of its atlas page.</summary>
    private sealed class Pixels(Sprite sprite)
    {
        public int Width => sprite.Source.Width;
        public int Height => sprite.Source.Height;

        public Color At(int x, int y)
        {
            // Pixels lie row by row, four bytes each. On a page 256 wide, with the sprite at (10,
            // 20), pixel (1, 2) starts at byte (22 * 256 + 11) * 4 = 22572. Nothing checks x and y
            // against the sprite, so a value past its edge would read a neighbour's pixels.
            int i = ((sprite.Source.Y + y) * sprite.Texture.Width + sprite.Source.X + x) * 4;
            byte[] p = sprite.Texture.Pixels;
            return new Color(p[i], p[i + 1], p[i + 2], p[i + 3]);
        }

        /// <summary>
        /// Averages the four channel differences: (10, 20, 30, 255) against (14, 20, 26, 255) gives
        /// 8 / 4 = 2.
        /// </summary>
        private static float Difference(Color a, Color b) =>
            (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A)) / 4f;

        /// <summary>Mean difference across the wrap, and the largest mean difference between two neighbouring columns inside.</summary>
        public (float Seam, float Most) ColumnSeam() => Seam(Width, Height, (along, across) => At(along, across));

        /// <summary>
        /// Swaps the axes, so the same measurement walks down the rows and averages across each
        /// one.
        /// </summary>
        public (float Seam, float Most) RowSeam() => Seam(Height, Width, (along, across) => At(across, along));

        private static (float Seam, float Most) Seam(int length, int breadth, Func<int, int, Color> at)
        {
            float Between(int a, int b)
            {
                float sum = 0f;
                for (int i = 0; i < breadth; i++) sum += Difference(at(a, i), at(b, i));
                return sum / breadth;
            }
            float most = 0f;
            for (int a = 0; a + 1 < length; a++) most = MathF.Max(most, Between(a, a + 1));
            return (Between(length - 1, 0), most);
        }
    }
}
