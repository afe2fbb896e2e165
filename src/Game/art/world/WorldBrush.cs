using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Drawing helpers for pictures that repeat: ridges built from waves with whole numbers of periods across the tile
/// (so the right edge meets the left), decorations drawn once for each neighbouring copy of the tile, and the fills,
/// strokes and soft shadows the world painters share.
/// </summary>
internal static class WorldBrush
{
    /// <summary>Pixels between the points of a sampled ridge.</summary>
    public const float RidgeStep = 4f;

    /// <summary>One sine wave of a ridge: its height in pixels, whole periods across the tile, and phase in turns.</summary>
    public readonly record struct Wave(float Amplitude, int Periods, float Phase);

    /// <summary>The sum of the waves at <paramref name="x"/>; periodic in <paramref name="width"/>.</summary>
    public static float Waves(ReadOnlySpan<Wave> waves, float x, float width)
    {
        float sum = 0f;
        foreach (Wave w in waves) sum += w.Amplitude * MathF.Sin(MathF.Tau * (w.Periods * x / width + w.Phase));
        return sum;
    }

    /// <summary>The area under a ridge from <paramref name="left"/> to <paramref name="right"/>, down to <paramref name="bottom"/>.</summary>
    public static SKPath AreaBelow(Func<float, float> ridge, float left, float right, float bottom, float step = RidgeStep)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(left, bottom);
        for (float x = left; x < right; x += step) builder.LineTo(x, ridge(x));
        builder.LineTo(right, ridge(right));
        builder.LineTo(right, bottom);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The ridge itself as an open line.</summary>
    public static SKPath RidgeLine(Func<float, float> ridge, float left, float right, float step = RidgeStep)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(left, ridge(left));
        for (float x = left + step; x < right; x += step) builder.LineTo(x, ridge(x));
        builder.LineTo(right, ridge(right));
        return builder.Detach();
    }

    /// <summary>Draws once for the tile and once for each horizontal neighbour, so what crosses an edge comes back in at the other.</summary>
    public static void Wrapped(SKCanvas canvas, float width, Action<SKCanvas> draw)
    {
        for (int copy = -1; copy <= 1; copy++)
        {
            canvas.Save();
            canvas.Translate(copy * width, 0f);
            draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>As <see cref="Wrapped"/> in both directions, for textures that tile both ways.</summary>
    public static void Wrapped2D(SKCanvas canvas, float width, float height, Action<SKCanvas> draw)
    {
        for (int row = -1; row <= 1; row++)
        for (int column = -1; column <= 1; column++)
        {
            canvas.Save();
            canvas.Translate(column * width, row * height);
            draw(canvas);
            canvas.Restore();
        }
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A vertical gradient between two rows; beyond them the end colours hold.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, float topY, SKColor top, float bottomY, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, topY), new SKPoint(0, bottomY), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A vertical gradient through several colours spread evenly between two rows.</summary>
    public static void Gradient(SKCanvas canvas, SKPath path, float topY, float bottomY, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, topY), new SKPoint(0, bottomY), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred copy of <paramref name="path"/>, moved by (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A lit band just inside the top of a shape: the shape less itself moved down by <paramref name="depth"/>.</summary>
    public static void TopRim(SKCanvas canvas, SKPath shape, float depth, SKColor color)
    {
        using SKPath moved = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, depth));
        using SKPath rim = Shapes.Difference(shape, moved);
        Fill(canvas, rim, color);
    }

    /// <summary>A shaded band just inside the bottom of a shape.</summary>
    public static void BottomShade(SKCanvas canvas, SKPath shape, float depth, SKColor color)
    {
        using SKPath moved = Shapes.Transformed(shape, SKMatrix.CreateTranslation(0, -depth));
        using SKPath band = Shapes.Difference(shape, moved);
        Fill(canvas, band, color);
    }

    /// <summary>A lumpy blob: circles of the given centres and radii joined.</summary>
    public static SKPath Blob(ReadOnlySpan<(float X, float Y, float Radius)> circles)
    {
        var parts = new SKPath[circles.Length];
        for (int i = 0; i < circles.Length; i++) parts[i] = Shapes.Circle(circles[i].X, circles[i].Y, circles[i].Radius);
        SKPath joined = Shapes.Union(parts);
        foreach (SKPath part in parts) part.Dispose();
        return joined;
    }

    /// <summary>A closed shape through the points, smoothed by quadratic curves between their midpoints.</summary>
    public static SKPath SmoothClosed(ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        int n = points.Length;
        builder.MoveTo(Mid(points[n - 1], points[0]));
        for (int i = 0; i < n; i++) builder.QuadTo(points[i], Mid(points[i], points[(i + 1) % n]));
        builder.Close();
        return builder.Detach();
    }

    /// <summary>An irregular rounded stone about <paramref name="radius"/> across, its corners jittered by <paramref name="random"/>.</summary>
    public static SKPath Pebble(Random random, float x, float y, float radius, float squash = 0.75f, int corners = 7)
    {
        Span<SKPoint> points = stackalloc SKPoint[corners];
        float turn = random.NextSingle() * MathF.Tau;
        for (int i = 0; i < corners; i++)
        {
            float angle = turn + MathF.Tau * i / corners;
            float r = radius * (0.8f + 0.35f * random.NextSingle());
            points[i] = new SKPoint(x + r * MathF.Cos(angle), y + r * squash * MathF.Sin(angle));
        }
        return SmoothClosed(points);
    }

    /// <summary>An outlined stone with a lit top and a shaded bottom.</summary>
    public static void Stone(SKCanvas canvas, SKPath stone, SKColor light, SKColor dark, SKColor outline, float outlineWidth)
    {
        SKRect b = stone.Bounds;
        Gradient(canvas, stone, b.Top, light, b.Bottom, dark);
        TopRim(canvas, stone, b.Height * 0.18f, SKColors.White.WithAlpha(90));
        Stroke(canvas, stone, outlineWidth, outline);
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    /// <summary>A seeded generator: the same picture every bake.</summary>
    public static Random Seeded(int island, int part) => new(island * 7919 + part * 104729 + 17);
}
