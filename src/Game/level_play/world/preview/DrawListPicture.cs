/*
 * Rasterises one frame of world-space triangles in memory with SkiaSharp and saves it as a PNG.
 * WritePng sets the canvas matrix so vertices can be passed in world units, then walks the sorted
 * commands, gathering each one's indexed vertices into three parallel lists. Straight converts
 * each colour on the way in; Flush draws the lists and empties them, so every command reuses them.
 * A texture's image and shader are made on first use and released after the last command.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game;

/// <summary>
/// Draws a runtime's world the way the host does (its sorted draw list through the main camera: textured
/// triangles tinted by premultiplied vertex colours, sampled clamped and filtered) into a PNG, without a window.
/// For looking at scenes while the host is elsewhere; screen-space items and text are left out.
/// </summary>
public static class DrawListPicture
{
    /// <summary>Triangles per drawing call, well inside what one call can take.</summary>
    private const int ChunkVertices = 30_000;

    public static void WritePng(Runtime runtime, string path)
    {
        int width = runtime.Screen.Width, height = runtime.Screen.Height;
        Camera? camera = runtime.Rendering.MainCamera;
        DrawList list = runtime.Rendering.BuildFrame();
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        Color clear = runtime.Rendering.ClearColor;
        canvas.Clear(new SKColor(clear.R, clear.G, clear.B, clear.A));

        float halfHeight = camera?.OrthographicSize ?? Camera.DefaultOrthographicSize;
        Vector2 centre = camera?.ViewCenter ?? Vector2.Zero;
        // The view is two half-heights tall, so a 720-pixel screen with a half-height of 5 gives
        // 72 pixels per unit; width follows from the aspect ratio.
        float pixelsPerUnit = height / (2f * halfHeight);
        // The last transform applies to a point first: subtract the view centre, scale with y
        // flipped because Skia's y runs down, then move to the middle of the picture. Reordering
        // these calls shifts or mirrors the scene.
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        canvas.Translate(-centre.X, -centre.Y);

        var images = new Dictionary<Texture, (SKImage Image, SKShader Shader)>();
        var positions = new List<SKPoint>();
        var coordinates = new List<SKPoint>();
        var colors = new List<SKColor>();
        using var paint = new SKPaint { IsAntialias = false };
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        ReadOnlySpan<int> indices = list.Indices;
        foreach (int c in list.Sorted())
        {
            ref readonly DrawCommand command = ref list[c];
            if (command.Kind != DrawKind.Triangles || command.Space != DrawSpace.World || command.IndexCount == 0) continue;
            Texture texture = command.Texture ?? Texture.White;
            if (!images.TryGetValue(texture, out var image))
            {
                var textureInfo = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                SKImage picture = SKImage.FromPixelCopy(textureInfo, texture.Pixels);
                image = (picture, picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)));
                images[texture] = image;
            }
            paint.Shader = image.Shader;
            positions.Clear(); coordinates.Clear(); colors.Clear();
            for (int k = 0; k < command.IndexCount; k++)
            {
                DrawVertex v = vertices[indices[command.FirstIndex + k]];
                positions.Add(new SKPoint(v.Position.X, v.Position.Y));
                // Skia samples an image shader in pixels, so the 0 to 1 texture coordinates are
                // scaled by the texture's size.
                coordinates.Add(new SKPoint(v.Uv.X * texture.Width, v.Uv.Y * texture.Height));
                colors.Add(Straight(v.Color));
                // Vertices arrive one at a time and the limit is a multiple of three, so a full
                // chunk holds 10,000 whole triangles and none is split.
                if (positions.Count >= ChunkVertices) Flush(canvas, positions, coordinates, colors, paint);
            }
            Flush(canvas, positions, coordinates, colors, paint);
        }
        foreach ((SKImage image, SKShader shader) in images.Values)
        {
            shader.Dispose();
            image.Dispose();
        }

        using SKImage shot = surface.Snapshot();
        using SKData data = shot.Encode(SKEncodedImageFormat.Png, 100);
        // Taking the full path first turns a bare file name into one with a folder; the result is
        // null only for a root.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }

    private static void Flush(SKCanvas canvas, List<SKPoint> positions, List<SKPoint> coordinates, List<SKColor> colors, SKPaint paint)
    {
        if (positions.Count == 0) return;
        canvas.DrawVertices(SKVertexMode.Triangles, positions.ToArray(), coordinates.ToArray(), colors.ToArray(),
            SKBlendMode.Modulate, null, paint);
        positions.Clear(); coordinates.Clear(); colors.Clear();
    }

    /// <summary>
    /// Skia expects colours not yet multiplied by alpha, so this divides it out: red 64 at alpha
    /// 128 becomes 127. Zero alpha returns early to avoid dividing by zero, and the cap stops a
    /// channel larger than its alpha from wrapping in the byte cast.
    /// </summary>
    private static SKColor Straight(Color premultiplied)
    {
        if (premultiplied.A == 0) return SKColors.Transparent;
        int a = premultiplied.A;
        return new SKColor((byte)Math.Min(255, premultiplied.R * 255 / a), (byte)Math.Min(255, premultiplied.G * 255 / a),
            (byte)Math.Min(255, premultiplied.B * 255 / a), (byte)a);
    }
}
