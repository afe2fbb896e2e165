using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Lets a painter be written on a fixed square grid (icons on 128 units) and drawn at any pixel size: the canvas
/// is scaled so the grid fills the sprite's rectangle.
/// </summary>
internal static class PaintGrid
{
    public const float IconGrid = 128f;

    public static Action<SKCanvas, SKRect> Scaled(float gridSize, Action<SKCanvas> draw) => (canvas, bounds) =>
    {
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width / gridSize, bounds.Height / gridSize);
        draw(canvas);
        canvas.Restore();
    };
}
