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
    /// <summary>A group's last page is cut to the rows it uses, rounded up to this, to save memory and cache bytes.</summary>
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
    /// <param name="groups">
    /// Per sprite, the group it belongs to (<see cref="AtlasGroups"/>): a page holds sprites of one group only.
    /// All one group when left out.
    /// </param>
    public static AtlasLayout Pack(IReadOnlyList<Point> sizes, IReadOnlyList<string> names, IReadOnlyList<string>? groups = null,
        int pageSize = PageSize)
    {
        if (sizes.Count != names.Count) throw new ArgumentException("Every size needs a name.", nameof(names));
        if (groups is not null && groups.Count != sizes.Count) throw new ArgumentException("Every size needs a group.", nameof(groups));
        var members = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        for (int i = 0; i < sizes.Count; i++)
        {
            Point size = sizes[i];
            if (size.X + 2 * Gutter > pageSize || size.Y + 2 * Gutter > pageSize)
                throw new ArgumentException($"Sprite '{names[i]}' ({size.X}×{size.Y}) does not fit a {pageSize}-pixel page.", nameof(sizes));
            string group = groups?[i] ?? "";
            if (!members.TryGetValue(group, out List<int>? list)) members[group] = list = new List<int>();
            list.Add(i);
        }

        var placements = new (int, Rectangle)[sizes.Count];
        var pageSizes = new List<Point>();
        foreach (List<int> group in members.Values)
        {
            // A small group on a full-width page would mostly hold nothing, and sizes that just miss fitting side
            // by side waste a strip: several widths and orders are tried, the fewest pixels win.
            GroupPacking? best = null;
            foreach (Comparison<int> order in Orders(sizes, names))
            {
                group.Sort(order);
                for (int width = pageSize; width >= MinimumPageWidth; width -= WidthStep)
                {
                    GroupPacking? packed = GroupPacking.Pack(group, sizes, width, pageSize);
                    if (packed is null) break;
                    if (best is null || packed.Pixels < best.Pixels) best = packed;
                }
            }
            int firstPage = pageSizes.Count;
            pageSizes.AddRange(best!.PageSizes);
            foreach ((int sprite, int page, Rectangle rect) in best.Placements)
                placements[sprite] = (firstPage + page, rect);
        }
        return new AtlasLayout(placements, pageSizes);
    }

    /// <summary>Narrower pages than this are not tried.</summary>
    public const int MinimumPageWidth = 128;
    /// <summary>Page widths tried go down from the full page in steps of this; every page is a multiple of it wide.</summary>
    public const int WidthStep = 128;

    /// <summary>Tallest first, widest first, largest first; each breaks ties the same way so the layout is stable.</summary>
    private static IEnumerable<Comparison<int>> Orders(IReadOnlyList<Point> sizes, IReadOnlyList<string> names)
    {
        int Ties(int a, int b) => string.CompareOrdinal(names[a], names[b]);
        yield return (a, b) => sizes[b].Y != sizes[a].Y ? sizes[b].Y.CompareTo(sizes[a].Y) : sizes[b].X != sizes[a].X ? sizes[b].X.CompareTo(sizes[a].X) : Ties(a, b);
        yield return (a, b) => sizes[b].X != sizes[a].X ? sizes[b].X.CompareTo(sizes[a].X) : sizes[b].Y != sizes[a].Y ? sizes[b].Y.CompareTo(sizes[a].Y) : Ties(a, b);
        yield return (a, b) =>
        {
            int byArea = ((long)sizes[b].X * sizes[b].Y).CompareTo((long)sizes[a].X * sizes[a].Y);
            return byArea != 0 ? byArea : Ties(a, b);
        };
    }

    /// <summary>One group packed along a skyline onto pages of one width, its pages cut to the rows they use.</summary>
    private sealed class GroupPacking
    {
        /// <summary>Per sprite of the group (by its index in the input): its page in the group and its rectangle.</summary>
        public required (int Sprite, int Page, Rectangle Rect)[] Placements;
        public required List<Point> PageSizes;
        public long Pixels;

        /// <param name="order">The group's sprites in the order they are placed.</param>
        /// <returns>Null when a sprite is wider than <paramref name="width"/>.</returns>
        public static GroupPacking? Pack(List<int> order, IReadOnlyList<Point> sizes, int width, int height)
        {
            var placements = new (int, int, Rectangle)[order.Count];
            var pages = new List<SkylinePacker>();
            for (int k = 0; k < order.Count; k++)
            {
                Point size = sizes[order[k]];
                int cellWidth = size.X + 2 * Gutter, cellHeight = size.Y + 2 * Gutter;
                if (cellWidth > width) return null;
                Point cell = default;
                int page = -1;
                // Earlier pages may still have room for small sprites.
                for (int p = 0; p < pages.Count && page < 0; p++)
                    if (pages[p].TryAdd(cellWidth, cellHeight, out cell)) page = p;
                if (page < 0)
                {
                    pages.Add(new SkylinePacker(width, height));
                    page = pages.Count - 1;
                    pages[page].TryAdd(cellWidth, cellHeight, out cell);
                }
                placements[k] = (order[k], page, new Rectangle(cell.X + Gutter, cell.Y + Gutter, size.X, size.Y));
            }
            var pageSizes = new List<Point>(pages.Count);
            long pixels = 0;
            foreach (SkylinePacker packer in pages)
            {
                int rows = Math.Min(height, (packer.UsedHeight + PageHeightStep - 1) / PageHeightStep * PageHeightStep);
                pageSizes.Add(new Point(width, rows));
                pixels += (long)width * rows;
            }
            return new GroupPacking { Placements = placements, PageSizes = pageSizes, Pixels = pixels };
        }
    }
}
