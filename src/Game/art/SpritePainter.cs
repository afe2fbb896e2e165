using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// One sprite of the art kit: its name, its pixel size, how it sits in the world or the UI, and the code that draws
/// it. <see cref="Paint"/> draws into a canvas whose drawable area is the given rectangle (origin top-left, y down).
/// </summary>
public sealed record SpritePainter(
    string Name,
    int Width,
    int Height,
    Action<SKCanvas, SKRect> Paint,
    Vector2 Pivot,
    float PixelsPerUnit,
    Vector4 Border);
