/*
 * Checks how PieceFinder cuts a sprite into rectangles, some marked opaque, so that clear areas
 * can be left out. Draw paints one of four test pictures into a page buffer, and the test counts
 * how many pieces cover each pixel, then compares the counts with the page's alpha. Pieces are in
 * sprite coordinates while the buffer is in page coordinates, so each alpha lookup adds the
 * sprite's corner.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Art;

public class PieceFinderTests
{
    private const int PageWidth = 700;

    public enum Picture { HillLine, ScatteredClouds, Small, SeeThroughEverywhere }

    /// <summary>A sprite at (10, 6) on a page of its own, drawn by <paramref name="picture"/>.</summary>
    private static (byte[] Page, Rectangle Rect) Draw(Picture picture)
    {
        // The corner is off the origin, so mixing up page and sprite coordinates reads the wrong
        // pixels.
        var rect = picture == Picture.Small ? new Rectangle(10, 6, 100, 100) : new Rectangle(10, 6, 600, 300);
        var page = new byte[PageWidth * (rect.Bottom + 10) * 4];
        for (int y = rect.Y; y < rect.Bottom; y++)
        for (int x = rect.X; x < rect.Right; x++)
        {
            int u = x - rect.X, v = y - rect.Y;
            // The clouds fill columns 0 to 149 and 300 to 449 in rows 41 to 119, two separate
            // blocks with clear space around them.
            byte alpha = picture switch
            {
                // A hill line: clear sky above a wavy edge, solid ground under it, a soft rim on the edge.
                Picture.HillLine or Picture.Small => Hill(u, v),
                Picture.ScatteredClouds => (u / 150 % 2 == 0 && v is > 40 and < 120) ? (byte)255 : (byte)0,
                _ => 128,
            };
            int i = (y * PageWidth + x) * 4;
            page[i] = page[i + 1] = page[i + 2] = alpha; // premultiplied grey
            page[i + 3] = alpha;
        }
        return (page, rect);
    }

    /// <summary>
    /// The edge swings between rows 110 and 190. At u = 0 it is 150, so rows up to 147 are clear,
    /// 148 and 149 are the soft rim, and 150 downwards is solid.
    /// </summary>
    private static byte Hill(int u, int v)
    {
        double edge = 150 + 40 * Math.Sin(u / 37.0);
        return v < edge - 2 ? (byte)0 : v < edge ? (byte)100 : (byte)255;
    }

    [Theory]
    [InlineData(Picture.HillLine, true)]
    [InlineData(Picture.ScatteredClouds, true)]
    [InlineData(Picture.Small, false)]                // too small to be worth cutting
    [InlineData(Picture.SeeThroughEverywhere, false)] // nothing to leave out or draw solid
    public void Pieces_cover_everything_drawn_solid_ones_hold_only_opaque_pixels_and_none_overlap(Picture picture, bool cut)
    {
        (byte[] page, Rectangle rect) = Draw(picture);

        SpritePiece[] pieces = PieceFinder.Find(page, PageWidth, rect);

        Assert.Equal(cut, pieces.Length > 0);
        // An empty result means the sprite is left whole, so there is no coverage to check.
        if (!cut) return;
        var covered = new int[rect.Width * rect.Height];
        foreach (SpritePiece piece in pieces)
        {
            Rectangle r = piece.Rect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= rect.Width && r.Bottom <= rect.Height, $"{r} leaves the sprite");
            for (int v = r.Y; v < r.Bottom; v++)
            for (int u = r.X; u < r.Right; u++) covered[v * rect.Width + u]++;
            if (!piece.Opaque) continue;
            // Filtering reads a pixel past the piece: those must be opaque too (inside the sprite).
            for (int v = Math.Max(0, r.Y - 1); v < Math.Min(rect.Height, r.Bottom + 1); v++)
            for (int u = Math.Max(0, r.X - 1); u < Math.Min(rect.Width, r.Right + 1); u++)
                Assert.Equal(255, page[((rect.Y + v) * PageWidth + rect.X + u) * 4 + 3]);
        }
        int left = 0;
        for (int v = 0; v < rect.Height; v++)
        for (int u = 0; u < rect.Width; u++)
        {
            int n = covered[v * rect.Width + u];
            Assert.True(n <= 1, $"pixel {u},{v} is in {n} pieces");
            // A drawn pixel needs exactly one piece: none would lose it, and two would blend a
            // soft pixel twice. Clear pixels may lie inside a piece, and those outside are
            // counted.
            if (page[((rect.Y + v) * PageWidth + rect.X + u) * 4 + 3] != 0) Assert.True(n == 1, $"pixel {u},{v} is drawn but in no piece");
            else if (n == 0) left++;
        }
        // For the 600 by 300 pictures this asks for at least 36,000 of the 180,000 pixels to be
        // left out.
        Assert.True(left >= rect.Width * rect.Height / 5, "the clear part is mostly left out");
    }
}
