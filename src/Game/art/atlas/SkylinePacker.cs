using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Art;

/// <summary>
/// Packs rectangles into one page along a skyline: the page's filled outline seen from below, as runs of equal
/// height. Each rectangle goes where its top ends highest (nearest the page's top), ties to the left, so gaps
/// beside short sprites are filled by the next ones instead of being left empty as a shelf would leave them.
/// </summary>
public sealed class SkylinePacker
{
    private struct Run
    {
        public int X;
        public int Width;
        /// <summary>Rows from the top already taken above this run.</summary>
        public int Height;
    }

    private readonly List<Run> skyline = new();

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows from the top that hold anything.</summary>
    public int UsedHeight { get; private set; }

    public SkylinePacker(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        Width = width;
        Height = height;
        skyline.Add(new Run { X = 0, Width = width, Height = 0 });
    }

    public bool TryAdd(int width, int height, out Point position)
    {
        position = default;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        int bestRun = -1, bestTop = int.MaxValue, bestWaste = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (skyline[i].X + width > Width) break;
            int top = TopAt(i, width, out int waste);
            if (top + height > Height) continue;
            if (top < bestTop || (top == bestTop && waste < bestWaste))
            {
                bestRun = i;
                bestTop = top;
                bestWaste = waste;
            }
        }
        if (bestRun < 0) return false;
        position = new Point(skyline[bestRun].X, bestTop);
        Place(bestRun, width, bestTop + height);
        UsedHeight = Math.Max(UsedHeight, bestTop + height);
        return true;
    }

    /// <summary>The lowest free row a rectangle <paramref name="width"/> wide can start at from run <paramref name="first"/>, and the area it would leave empty beneath.</summary>
    private int TopAt(int first, int width, out int waste)
    {
        int top = 0, left = width;
        for (int i = first; left > 0; i++)
        {
            top = Math.Max(top, skyline[i].Height);
            left -= skyline[i].Width;
        }
        waste = 0;
        left = width;
        for (int i = first; left > 0; i++)
        {
            int covered = Math.Min(left, skyline[i].Width);
            waste += covered * (top - skyline[i].Height);
            left -= covered;
        }
        return top;
    }

    private void Place(int first, int width, int bottom)
    {
        int x = skyline[first].X, right = x + width;
        // Runs wholly under the new rectangle go; one sticking out past its right edge is shortened.
        int i = first;
        while (i < skyline.Count && skyline[i].X + skyline[i].Width <= right) skyline.RemoveAt(i);
        if (i < skyline.Count && skyline[i].X < right)
        {
            Run cut = skyline[i];
            cut.Width -= right - cut.X;
            cut.X = right;
            skyline[i] = cut;
        }
        skyline.Insert(first, new Run { X = x, Width = width, Height = bottom });
        // Neighbours of equal height become one run, so the list stays short.
        for (int k = Math.Max(0, first - 1); k + 1 < skyline.Count && k <= first + 1;)
        {
            if (skyline[k].Height == skyline[k + 1].Height)
            {
                Run merged = skyline[k];
                merged.Width += skyline[k + 1].Width;
                skyline[k] = merged;
                skyline.RemoveAt(k + 1);
            }
            else k++;
        }
    }
}
