using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The two text faces at any pixel size. Sizes are rounded to whole pixels and the rest made up by scaling,
/// so a zooming camera does not fill the glyph atlas with a new size every frame.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int SmallestPixelSize = 4;
    public const int LargestPixelSize = 256;
    private const int BaselineProbeSize = 100;
    private const string BaselineProbeText = "H";
    /// <summary>Used if the probe glyph has no height: about where a sans face sits its baseline.</summary>
    private const float FallbackBaselineRatio = 0.8f;

    private readonly FontSystem regular;
    private readonly FontSystem bold;
    private readonly StringBuilder scratch = new();

    private FontLibrary(FontSystem regular, FontSystem bold)
    {
        this.regular = regular;
        this.bold = bold;
        BaselineRatio = MeasureBaselineRatio(regular);
    }

    /// <summary>Distance from a line's top to its baseline, as a fraction of the font size.</summary>
    public float BaselineRatio { get; }

    /// <summary>Loads the faces found by <see cref="FontLocator"/>; null (after one logged line) when there are none.</summary>
    public static FontLibrary? Load(string fontDirectory)
    {
        FontFiles? files = FontLocator.Locate(fontDirectory);
        if (files is null) return null;
        try
        {
            var regular = new FontSystem();
            regular.AddFont(File.ReadAllBytes(files.Regular));
            var bold = new FontSystem();
            bold.AddFont(File.ReadAllBytes(files.Bold));
            Log.Info($"Text faces: {files.Regular}, {files.Bold}");
            return new FontLibrary(regular, bold);
        }
        catch (Exception error)
        {
            Log.Error($"Font {files.Regular} could not be loaded ({error.Message}); text will not be drawn.");
            return null;
        }
    }

    /// <summary>The face nearest <paramref name="pixelSize"/>, and the scale that makes up the difference.</summary>
    public SpriteFontBase Get(float pixelSize, bool isBold, out float scale)
    {
        int rounded = Math.Clamp((int)MathF.Round(pixelSize), SmallestPixelSize, LargestPixelSize);
        scale = pixelSize > 0f ? pixelSize / rounded : 0f;
        return (isBold ? bold : regular).GetFont(rounded);
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize, bool isBold)
    {
        SpriteFontBase font = Get(pixelSize, isBold, out float scale);
        scratch.Clear().Append(text);
        Vector2 size = font.MeasureString(scratch);
        return new Vector2(size.X * scale, font.LineHeight * scale);
    }

    private static float MeasureBaselineRatio(FontSystem system)
    {
        SpriteFontBase font = system.GetFont(BaselineProbeSize);
        Bounds bounds = font.TextBounds(BaselineProbeText, Vector2.Zero);
        return bounds.Y2 > 0f ? bounds.Y2 / BaselineProbeSize : FallbackBaselineRatio;
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
