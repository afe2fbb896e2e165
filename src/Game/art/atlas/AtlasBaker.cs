using System.Runtime.InteropServices;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Runs every painter into its place on the atlas pages. Sprites are drawn in parallel, each through a surface
/// laid over its own rectangle of the page memory, so nothing is copied afterwards. Pages are drawn a few at a
/// time, and a caller that stores each one as it is done (the disk cache) lets go of its pixels before the next.
/// </summary>
public static class AtlasBaker
{
    /// <summary>What a painter that throws leaves behind, so the failure shows on screen as well as in the log.</summary>
    private static readonly SKColor FailedPainterColor = new(255, 0, 255);

    /// <summary>Pages drawn at once: enough to keep the cores busy, few enough that a first start's memory stays low.</summary>
    private const int PagesAtOnce = 4;

    /// <param name="failures">How many painters threw; a bake with failures is not worth caching.</param>
    /// <param name="keep">Given each page once all its sprites are drawn; the page it returns is the one the atlas keeps.</param>
    public static BakedAtlas Bake(IReadOnlyList<SpritePainter> painters, out int failures, Func<int, AtlasPage, AtlasPage>? keep = null)
    {
        var sizes = new Point[painters.Count];
        var names = new string[painters.Count];
        var groups = new string[painters.Count];
        for (int i = 0; i < painters.Count; i++)
        {
            sizes[i] = new Point(painters[i].Width, painters[i].Height);
            names[i] = painters[i].Name;
            groups[i] = AtlasGroups.Of(painters[i].Name);
        }
        AtlasLayout layout = AtlasLayout.Pack(sizes, names, groups);

        var onPage = new List<int>[layout.PageSizes.Count];
        for (int p = 0; p < onPage.Length; p++) onPage[p] = new List<int>();
        for (int i = 0; i < painters.Count; i++) onPage[layout.Placements[i].Page].Add(i);

        var pages = new AtlasPage[layout.PageSizes.Count];
        var entries = new AtlasEntry[painters.Count];
        int failed = 0;
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = PagesAtOnce }, p =>
        {
            Point size = layout.PageSizes[p];
            // Pinned so Skia can draw straight into the array; zeroed, so everything not drawn is transparent.
            var page = new AtlasPage(size.X, size.Y, GC.AllocateArray<byte>(size.X * size.Y * 4, pinned: true));
            Parallel.ForEach(onPage[p], i =>
            {
                SpritePainter painter = painters[i];
                Rectangle rect = layout.Placements[i].Rect;
                if (!Draw(painter, page, rect)) Interlocked.Increment(ref failed);
                Extrude(page, rect);
                entries[i] = new AtlasEntry(painter.Name, p, rect, painter.Pivot, painter.PixelsPerUnit, painter.Border,
                    AllOpaque(page, rect), PieceFinder.Find(page.Pixels, page.Width, rect));
            });
            pages[p] = keep is null ? page : keep(p, page);
        });
        failures = failed;
        return new BakedAtlas(pages, entries);
    }

    private static bool Draw(SpritePainter painter, AtlasPage page, Rectangle rect)
    {
        var info = new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        int rowBytes = page.Width * 4;
        IntPtr origin = Marshal.UnsafeAddrOfPinnedArrayElement(page.Pixels, rect.Y * rowBytes + rect.X * 4);
        using SKSurface? surface = SKSurface.Create(info, origin, rowBytes);
        if (surface is null)
        {
            Log.Error($"Art kit could not open a drawing surface for sprite '{painter.Name}' ({rect.Width}×{rect.Height}).");
            return false;
        }
        SKCanvas canvas = surface.Canvas;
        try
        {
            painter.Paint(canvas, new SKRect(0, 0, rect.Width, rect.Height));
            canvas.Flush();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Art kit painter '{painter.Name}' failed: {exception.GetType().Name}: {exception.Message}");
            canvas.RestoreToCount(1);
            canvas.Clear(FailedPainterColor);
            canvas.Flush();
            return false;
        }
    }

    /// <summary>True when every pixel of the rectangle has full alpha: the renderer may draw it without blending.</summary>
    private static bool AllOpaque(AtlasPage page, Rectangle rect)
    {
        ReadOnlySpan<byte> pixels = page.Pixels;
        for (int y = rect.Y; y < rect.Bottom; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice((y * page.Width + rect.X) * 4, rect.Width * 4);
            for (int a = 3; a < row.Length; a += 4)
                if (row[a] != byte.MaxValue) return false;
        }
        return true;
    }

    /// <summary>Copies the sprite's outermost rows and columns into its gutter.</summary>
    private static void Extrude(AtlasPage page, Rectangle rect)
    {
        Span<byte> pixels = page.Pixels;
        int stride = page.Width * 4;
        int left = rect.X * 4, width = rect.Width * 4;
        Span<byte> firstRow = pixels.Slice(rect.Y * stride + left, width);
        Span<byte> lastRow = pixels.Slice((rect.Bottom - 1) * stride + left, width);
        for (int g = 1; g <= AtlasLayout.Gutter; g++)
        {
            if (rect.Y - g >= 0) firstRow.CopyTo(pixels.Slice((rect.Y - g) * stride + left, width));
            if (rect.Bottom - 1 + g < page.Height) lastRow.CopyTo(pixels.Slice((rect.Bottom - 1 + g) * stride + left, width));
        }
        int top = Math.Max(0, rect.Y - AtlasLayout.Gutter), bottom = Math.Min(page.Height, rect.Bottom + AtlasLayout.Gutter);
        for (int y = top; y < bottom; y++)
        {
            Span<byte> row = pixels.Slice(y * stride, stride);
            Span<byte> firstPixel = row.Slice(left, 4);
            Span<byte> lastPixel = row.Slice((rect.Right - 1) * 4, 4);
            for (int g = 1; g <= AtlasLayout.Gutter; g++)
            {
                if (rect.X - g >= 0) firstPixel.CopyTo(row.Slice((rect.X - g) * 4, 4));
                if (rect.Right - 1 + g < page.Width) lastPixel.CopyTo(row.Slice((rect.Right - 1 + g) * 4, 4));
            }
        }
    }
}
