/*
 * Turns label markup into visible characters and a list of style runs that cover them in order,
 * without gaps or overlaps. Parse walks the source once, asks TryTag at each '<' whether a known
 * tag starts there, and has CloseRun end the current run before the style changes. The caller owns
 * the buffers; they are cleared at the start of each parse, so nothing carries over between calls.
 */
using System.Text;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Reads the tags labels understand: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA) and
/// <c>&lt;b&gt;…&lt;/b&gt;</c>, nested freely. Anything else that looks like a tag stays as text.
/// </summary>
internal static class RichText
{
    private const string BoldOpen = "<b>", BoldClose = "</b>", ColorOpen = "<color=#", ColorClose = "</color>";

    /// <summary>Fills <paramref name="plain"/> with the visible characters and <paramref name="runs"/> with their styles.</summary>
    public static void Parse(string source, bool rich, StringBuilder plain, List<TextRun> runs, List<Color> colorStack)
    {
        plain.Clear();
        runs.Clear();
        colorStack.Clear();
        int boldDepth = 0;
        int runStart = 0;
        for (int i = 0; i < source.Length;)
        {
            if (rich && source[i] == '<' && TryTag(source, i, out int tagLength, out int boldChange, out Color? push, out bool pop))
            {
                // The finished run must take the style from before the tag: "a<b>c</b>" gives "a"
                // plain, then "c" bold.
                CloseRun(plain, runs, ref runStart, boldDepth, colorStack);
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                boldDepth = Math.Max(0, boldDepth + boldChange);
                if (push is { } c) colorStack.Add(c);
                if (pop && colorStack.Count > 0) colorStack.RemoveAt(colorStack.Count - 1);
                i += tagLength;
                continue;
            }
            plain.Append(source[i]);
            i++;
        }
        // Tags left open apply to the end of the text.
        CloseRun(plain, runs, ref runStart, boldDepth, colorStack);
    }

    private static void CloseRun(StringBuilder plain, List<TextRun> runs, ref int runStart, int boldDepth, List<Color> colorStack)
    {
        // Adjacent or leading tags enclose no characters, so no empty run is added.
        if (plain.Length == runStart) return;
        runs.Add(new TextRun
        {
            Start = runStart,
            Length = plain.Length - runStart,
            Bold = boldDepth > 0,
            HasColor = colorStack.Count > 0,
            Color = colorStack.Count > 0 ? colorStack[^1] : Color.White,
        });
        runStart = plain.Length;
    }

    /// <summary>
    /// On false the caller keeps the '&lt;' as text and moves on by one character. Matching is
    /// case-sensitive.
    /// </summary>
    private static bool TryTag(string s, int at, out int length, out int boldChange, out Color? push, out bool pop)
    {
        length = 0; boldChange = 0; push = null; pop = false;
        if (Matches(s, at, BoldOpen)) { length = BoldOpen.Length; boldChange = 1; return true; }
        if (Matches(s, at, BoldClose)) { length = BoldClose.Length; boldChange = -1; return true; }
        if (Matches(s, at, ColorClose)) { length = ColorClose.Length; pop = true; return true; }
        if (!Matches(s, at, ColorOpen)) return false;
        int digitsStart = at + ColorOpen.Length;
        int end = s.IndexOf('>', digitsStart);
        if (end < 0) return false;
        int digits = end - digitsStart;
        if (digits != 6 && digits != 8) return false;
        if (!uint.TryParse(s.AsSpan(digitsStart, digits), System.Globalization.NumberStyles.HexNumber, null, out uint value)) return false;
        // Six digits get an opaque alpha as the lowest byte: FF8000 becomes FF8000FF, read as 255,
        // 128, 0, 255.
        if (digits == 6) value = (value << 8) | 0xFF;
        push = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = end + 1 - at;
        return true;
    }

    private static bool Matches(string s, int at, string tag) =>
        at + tag.Length <= s.Length && string.CompareOrdinal(s, at, tag, 0, tag.Length) == 0;
}
