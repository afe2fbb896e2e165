using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>Measures a single line of text. The host supplies the real font's; headless runs use an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and line height in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}

/// <summary>A font-free estimate for headless runs: average glyph widths of a sans-serif face.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float AverageAdvance = 0.55f;
    public const float BoldWidening = 1.08f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        new(text.Length * fontSize * AverageAdvance * (bold ? BoldWidening : 1f), fontSize * LineHeight);
}
