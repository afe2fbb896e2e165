using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>
/// Cuts a drawn sprite into the pieces worth drawing (<see cref="SpritePiece"/>): a grid of cells, each empty, solid
/// or mixed, runs of alike cells joined into rectangles. A cell counts as empty or solid only when its pixels and
/// their neighbours one pixel round are all fully clear or all fully opaque, since filtering at a cell's edge reads
/// one pixel past it. Small sprites, and sprites with little empty or solid area, are left whole.
/// </summary>
public static class PieceFinder
{
    public const int CellSize = 32;
    /// <summary>
    /// Sprites smaller than this many pixels are drawn whole: pieces cost vertices and a second draw for the solid
    /// ones, worth it only for the big pictures (backdrops, posters), not for buttons.
    /// </summary>
    public const int MinimumArea = 512 * 256;
    /// <summary>Pieces are kept only when they leave out or draw solid at least this share of the sprite.</summary>
    public const float MinimumGain = 0.25f;

    private enum Cell : byte { Empty, Mixed, Solid }

    /// <param name="pixels">The page, premultiplied RGBA rows of <paramref name="pageWidth"/> pixels.</param>
    public static SpritePiece[] Find(ReadOnlySpan<byte> pixels, int pageWidth, Rectangle rect)
    {
        if (rect.Width * rect.Height < MinimumArea) return [];
        int columns = (rect.Width + CellSize - 1) / CellSize, rows = (rect.Height + CellSize - 1) / CellSize;
        var cells = new Cell[columns * rows];
        long saved = 0;
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                Rectangle cell = CellRect(rect, column, row);
                Cell kind = Classify(pixels, pageWidth, rect, cell);
                cells[row * columns + column] = kind;
                if (kind != Cell.Mixed) saved += (long)cell.Width * cell.Height;
            }
        if (saved < MinimumGain * rect.Width * rect.Height) return [];

        // Runs along each row, then runs of the same span down the rows.
        var open = new List<(int Left, int Right, Cell Kind, int Top)>();
        var pieces = new List<SpritePiece>();
        for (int row = 0; row <= rows; row++)
        {
            var runs = new List<(int Left, int Right, Cell Kind)>();
            if (row < rows)
                for (int column = 0; column < columns;)
                {
                    Cell kind = cells[row * columns + column];
                    int end = column + 1;
                    while (end < columns && cells[row * columns + end] == kind) end++;
                    if (kind != Cell.Empty) runs.Add((column, end, kind));
                    column = end;
                }
            var stillOpen = new List<(int, int, Cell, int)>();
            foreach ((int left, int right, Cell kind, int top) in open)
            {
                int match = runs.FindIndex(r => r.Left == left && r.Right == right && r.Kind == kind);
                if (match >= 0)
                {
                    stillOpen.Add((left, right, kind, top));
                    runs.RemoveAt(match);
                }
                else pieces.Add(Piece(rect, left, right, top, row, kind));
            }
            foreach ((int left, int right, Cell kind) in runs) stillOpen.Add((left, right, kind, row));
            open = stillOpen;
        }
        return pieces.ToArray();
    }

    private static SpritePiece Piece(Rectangle rect, int left, int right, int top, int bottom, Cell kind)
    {
        int x = left * CellSize, y = top * CellSize;
        int width = Math.Min(right * CellSize, rect.Width) - x, height = Math.Min(bottom * CellSize, rect.Height) - y;
        return new SpritePiece(new Rectangle(x, y, width, height), kind == Cell.Solid);
    }

    private static Rectangle CellRect(Rectangle rect, int column, int row)
    {
        int x = rect.X + column * CellSize, y = rect.Y + row * CellSize;
        return new Rectangle(x, y, Math.Min(CellSize, rect.Right - x), Math.Min(CellSize, rect.Bottom - y));
    }

    /// <summary>The cell with a pixel more all round (inside the sprite: its gutter repeats its edge) is all clear, all opaque, or neither.</summary>
    private static Cell Classify(ReadOnlySpan<byte> pixels, int pageWidth, Rectangle sprite, Rectangle cell)
    {
        int left = Math.Max(sprite.X, cell.X - 1), right = Math.Min(sprite.Right, cell.Right + 1);
        int top = Math.Max(sprite.Y, cell.Y - 1), bottom = Math.Min(sprite.Bottom, cell.Bottom + 1);
        bool anyClear = false, anySeen = false, allOpaque = true;
        for (int y = top; y < bottom; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice((y * pageWidth + left) * 4, (right - left) * 4);
            for (int a = 3; a < row.Length; a += 4)
            {
                byte alpha = row[a];
                if (alpha != byte.MaxValue) allOpaque = false;
                // Premultiplied: a clear pixel is all zero, and only that adds nothing when blended.
                if (alpha == 0 && row[a - 1] == 0 && row[a - 2] == 0 && row[a - 3] == 0) anyClear = true;
                else anySeen = true;
                if (anyClear && anySeen) return Cell.Mixed;
            }
        }
        if (!anySeen) return Cell.Empty;
        return allOpaque ? Cell.Solid : Cell.Mixed;
    }
}
