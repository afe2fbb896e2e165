using System.Text;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// A label's text broken into lines and style runs, measured in reference units. Built only when the text, its
/// size or the width it must fit changes; drawing then reuses the pieces, so a steady label allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Measured to find the height of a line.</summary>
    private const string LineHeightSample = "Ag";

    /// <summary>One run of one line: its text and where it starts from the line's left edge.</summary>
    public struct Piece
    {
        public string Text;
        public float X;
        public int Line;
        public bool HasColor;
        public Color Color;
        public bool Bold;
    }

    private readonly StringBuilder plainBuilder = new();
    private readonly List<TextRun> runs = new();
    private readonly List<Color> colorStack = new();
    private readonly List<(int Start, int End)> lines = new();
    private string plain = "";
    private ITextMeasurer measurer = null!;
    private float size;
    private bool bold;

    public List<Piece> Pieces { get; } = new();
    public List<float> LineWidths { get; } = new();
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public int LineCount => LineWidths.Count;
    public float Width { get; private set; }
    public float Height => LineCount * LineHeight;

    public void SetText(string text, bool rich)
    {
        RichText.Parse(text, rich, plainBuilder, runs, colorStack);
        plain = plainBuilder.ToString();
    }

    /// <summary>
    /// Breaks the text at <paramref name="fontSize"/> (words wrap within <paramref name="maxWidth"/> when asked) and
    /// returns whether it fits the width without cutting a word. Pieces are made only when <paramref name="makePieces"/>.
    /// </summary>
    public bool Build(ITextMeasurer textMeasurer, float fontSize, bool allBold, bool wrap, float maxWidth, float lineSpacing,
        bool makePieces)
    {
        measurer = textMeasurer;
        size = fontSize;
        bold = allBold;
        FontSize = fontSize;
        LineHeight = measurer.Measure(LineHeightSample, fontSize, allBold).Y * lineSpacing;
        lines.Clear();
        bool fits = true;
        int paragraphStart = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            fits &= BreakParagraph(paragraphStart, i, wrap, maxWidth);
            paragraphStart = i + 1;
        }

        LineWidths.Clear();
        Width = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = Measure(lines[i].Start, lines[i].End);
            LineWidths.Add(w);
            Width = MathF.Max(Width, w);
        }
        if (!wrap && Width > maxWidth) fits = false;

        Pieces.Clear();
        if (makePieces) MakePieces();
        return fits;
    }

    /// <summary>Greedy word wrap; a word wider than a whole line is cut between letters (and reported as not fitting).</summary>
    private bool BreakParagraph(int start, int end, bool wrap, float maxWidth)
    {
        if (!wrap)
        {
            AddLine(start, end);
            return true;
        }
        bool fits = true;
        int lineStart = start, position = start;
        while (true)
        {
            int wordStart = position;
            while (wordStart < end && plain[wordStart] == ' ') wordStart++;
            if (wordStart >= end)
            {
                AddLine(lineStart, end);
                return fits;
            }
            int wordEnd = wordStart;
            while (wordEnd < end && plain[wordEnd] != ' ') wordEnd++;

            if (Measure(lineStart, wordEnd) <= maxWidth)
            {
                position = wordEnd;
                continue;
            }
            if (position > lineStart && HasVisible(lineStart, position))
            {
                AddLine(lineStart, position);
                lineStart = position = wordStart;
                continue;
            }
            // Alone on its line and still too wide: cut it where it stops fitting (at least one letter a line).
            fits = false;
            int cut = wordStart + 1;
            while (cut < wordEnd && Measure(lineStart, cut + 1) <= maxWidth) cut++;
            AddLine(lineStart, cut);
            lineStart = position = cut;
        }
    }

    private bool HasVisible(int start, int end)
    {
        for (int i = start; i < end; i++) if (plain[i] != ' ') return true;
        return false;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && plain[end - 1] == ' ') end--; // trailing spaces take no room
        lines.Add((start, end));
    }

    /// <summary>Width of plain[start, end) with each run in its own weight.</summary>
    private float Measure(int start, int end)
    {
        float width = 0f;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            int from = Math.Max(start, run.Start), to = Math.Min(end, run.Start + run.Length);
            if (to > from) width += measurer.Measure(plain.AsSpan(from, to - from), size, bold || run.Bold).X;
        }
        return width;
    }

    private void MakePieces()
    {
        for (int line = 0; line < lines.Count; line++)
        {
            (int start, int end) = lines[line];
            for (int r = 0; r < runs.Count; r++)
            {
                TextRun run = runs[r];
                int from = Math.Max(start, run.Start), to = Math.Min(end, run.Start + run.Length);
                if (to <= from) continue;
                Pieces.Add(new Piece
                {
                    Text = plain.Substring(from, to - from),
                    X = Measure(start, from),
                    Line = line,
                    HasColor = run.HasColor,
                    Color = run.Color,
                    Bold = bold || run.Bold,
                });
            }
        }
    }
}
