using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Path builders for the kit's shapes. Everything returns a filled outline, ready for <see cref="HouseStyle"/>.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        RoundRect(new SKRect(left, top, right, bottom), radius);

    public static SKPath Circle(float x, float y, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, radius);
        return builder.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(rect);
        return builder.Detach();
    }

    /// <summary>A closed polygon whose corners are rounded by arcs of <paramref name="radius"/>.</summary>
    public static SKPath RoundedPolygon(float radius, params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        int n = corners.Length;
        builder.MoveTo(Mid(corners[n - 1], corners[0]));
        for (int i = 0; i < n; i++) builder.ArcTo(corners[i], corners[(i + 1) % n], radius);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>Same as <see cref="RoundedPolygon(float, SKPoint[])"/> with corners given as x, y pairs.</summary>
    public static SKPath RoundedPolygon(float radius, params float[] xy)
    {
        var corners = new SKPoint[xy.Length / 2];
        for (int i = 0; i < corners.Length; i++) corners[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return RoundedPolygon(radius, corners);
    }

    /// <summary>A star pointing up, with rounded tips and valleys.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float cornerRadius, float turnDegrees = 0f)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = (turnDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            float radius = (i & 1) == 0 ? outer : inner;
            corners[i] = new SKPoint(x + radius * MathF.Cos(angle), y + radius * MathF.Sin(angle));
        }
        return RoundedPolygon(cornerRadius, corners);
    }

    /// <summary>The area covered by stroking <paramref name="line"/>: how lines (arcs, bars, waves) become outlined shapes.</summary>
    public static SKPath Stroke(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var builder = new SKPathBuilder();
        paint.GetFillPath(line, builder);
        // Stroked lines overlap themselves at joins; a simplified path keeps one clean outline.
        return Simplify(builder.Detach());
    }

    public static SKPath Line(float x0, float y0, float x1, float y1)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x0, y0);
        builder.LineTo(x1, y1);
        return builder.Detach();
    }

    /// <summary>An open line through the given x, y pairs.</summary>
    public static SKPath Polyline(params float[] xy)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) builder.LineTo(xy[i], xy[i + 1]);
        return builder.Detach();
    }

    /// <summary>An arc of the circle at (x, y), angles in degrees clockwise from the right (screen y is down).</summary>
    public static SKPath Arc(float x, float y, float radius, float startDegrees, float sweepDegrees)
    {
        using var builder = new SKPathBuilder();
        builder.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), startDegrees, sweepDegrees);
        return builder.Detach();
    }

    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            SKPath? joined = result.Op(parts[i], SKPathOp.Union);
            if (joined is null) continue;
            result.Dispose();
            result = joined;
        }
        return result;
    }

    public static SKPath Difference(SKPath shape, params SKPath[] holes)
    {
        var result = new SKPath(shape);
        foreach (SKPath hole in holes)
        {
            SKPath? cut = result.Op(hole, SKPathOp.Difference);
            if (cut is null) continue;
            result.Dispose();
            result = cut;
        }
        return result;
    }

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    public static SKPath Rotated(SKPath path, float degrees, float x, float y) =>
        Transformed(path, SKMatrix.CreateRotationDegrees(degrees, x, y));

    public static SKPath MirroredX(SKPath path, float axisX) =>
        Transformed(path, new SKMatrix(-1, 0, 2 * axisX, 0, 1, 0, 0, 0, 1));

    private static SKPath Simplify(SKPath path)
    {
        SKPath? simple = path.Simplify();
        if (simple is null) return path;
        path.Dispose();
        return simple;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);
}
