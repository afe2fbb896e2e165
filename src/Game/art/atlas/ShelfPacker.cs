using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>
/// Packs rectangles into one page in horizontal shelves. Fed tallest first, every open shelf is tall enough for
/// what follows, so a rectangle goes on the first shelf with room left and a new shelf opens below only when none has.
/// </summary>
public sealed class ShelfPacker
{
    private struct Shelf
    {
        public int Top;
        public int Height;
        public int UsedWidth;
    }

    private readonly List<Shelf> shelves = new();

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top that hold anything.</summary>
    public int UsedHeight { get; private set; }

    public ShelfPacker(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        Width = width;
        Height = height;
    }

    public bool TryAdd(int width, int height, out Point position)
    {
        position = default;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf shelf = shelves[i];
            if (height > shelf.Height || shelf.UsedWidth + width > Width) continue;
            position = new Point(shelf.UsedWidth, shelf.Top);
            shelf.UsedWidth += width;
            shelves[i] = shelf;
            return true;
        }
        if (UsedHeight + height > Height) return false;
        shelves.Add(new Shelf { Top = UsedHeight, Height = height, UsedWidth = width });
        position = new Point(0, UsedHeight);
        UsedHeight += height;
        return true;
    }
}
