using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Solid swatches the UI stretches: the dim behind popups and a white pixel for tinted rectangles.</summary>
internal static class UtilityPainters
{
    /// <summary>Bigger than one pixel so that filtering in the middle never reaches the gutter.</summary>
    private const int SwatchSize = 4;

    public static void Register(PainterRegistry registry)
    {
        registry.Add(ArtNames.Dim, SwatchSize, SwatchSize, (canvas, _) => canvas.Clear(Palette.Dim));
        registry.Add(ArtNames.White, SwatchSize, SwatchSize, (canvas, _) => canvas.Clear(SKColors.White));
    }
}
