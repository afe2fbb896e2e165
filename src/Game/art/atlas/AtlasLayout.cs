using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>Where each sprite of the kit goes: which page and which rectangle, with a gutter around every sprite.</summary>
public sealed class AtlasLayout
{
    public const int PageSize = 2048;
    /// <summary>
    /// Margin around each sprite, filled with copies of its edge pixels, so filtering at the sprite's edge never
    /// picks up a neighbour.
    /// </summary>
    public const int Gutter = 2;
    public const int MaxSpriteSize = PageSize - 2 * Gutter;
    /// <summary>The last page is cut to the rows it uses, rounded up to this, to save memory and cache bytes.</summary>
    public const int PageHeightStep = 16;

    /// <summary>Per input sprite: its page and its rectangle in that page (without the gutter).</summary>
    public IReadOnlyList<(int Page, Rectangle Rect)> Placements { get; }
    public IReadOnlyList<Point> PageSizes { get; }

    private AtlasLayout(IReadOnlyList<(int, Rectangle)> placements, IReadOnlyList<Point> pageSizes)
    {
        Placements = placements;
        PageSizes = pageSizes;
    }

    /// <param name="sizes">Sprite sizes in pixels.</param>
    /// <param name="names">Breaks ties between equal sizes so the layout never depends on registration order.</param>
    public static AtlasLayout Pack(IReadOnlyList<Point> sizes, IReadOnlyList<string> names, int pageSize = PageSize)
    {
        if (sizes.Count != names.Count) throw new ArgumentException("Every size needs a name.", nameof(names));
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int byHeight = sizes[b].Y.CompareTo(sizes[a].Y);
            if (byHeight != 0) return byHeight;
            int byWidth = sizes[b].X.CompareTo(sizes[a].X);
            return byWidth != 0 ? byWidth : string.CompareOrdinal(names[a], names[b]);
        });

        var placements = new (int, Rectangle)[sizes.Count];
        var pages = new List<ShelfPacker>();
        foreach (int index in order)
        {
            Point size = sizes[index];
            int cellWidth = size.X + 2 * Gutter, cellHeight = size.Y + 2 * Gutter;
            if (cellWidth > pageSize || cellHeight > pageSize)
                throw new ArgumentException($"Sprite '{names[index]}' ({size.X}×{size.Y}) does not fit a {pageSize}-pixel page.", nameof(sizes));
            Point cell = default;
            int page = -1;
            // Earlier pages may still have room for small sprites.
            for (int p = 0; p < pages.Count && page < 0; p++)
                if (pages[p].TryAdd(cellWidth, cellHeight, out cell)) page = p;
            if (page < 0)
            {
                pages.Add(new ShelfPacker(pageSize, pageSize));
                page = pages.Count - 1;
                pages[page].TryAdd(cellWidth, cellHeight, out cell);
            }
            placements[index] = (page, new Rectangle(cell.X + Gutter, cell.Y + Gutter, size.X, size.Y));
        }

        var pageSizes = new Point[pages.Count];
        for (int p = 0; p < pages.Count; p++)
        {
            int height = (pages[p].UsedHeight + PageHeightStep - 1) / PageHeightStep * PageHeightStep;
            pageSizes[p] = new Point(pageSize, Math.Min(pageSize, height));
        }
        return new AtlasLayout(placements, pageSizes);
    }
}
