using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.MonoGame;

/// <summary>Measures text with the faces the window draws with, so layout matches what is seen.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public FontTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => fonts.Measure(text, fontSize, bold);
}
