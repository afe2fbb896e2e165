using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Pictures of animated figures for people, without a window: world-space draw lists (skeletons, particles,
/// sprites) are rasterised with SkiaSharp into labelled cells of a sheet, a fixed world window per cell.
/// <code>using var sheet = new SkeletonPreview(sprites, cellWidth: 320, cellHeight: 360, unitsTall: 3.2f, viewCentre: new(0, 1.3f));
/// sheet.AddCell(list, "run 0.10");
/// sheet.Write("hero-run.png", columns: 8);</code>
/// </summary>
public sealed class SkeletonPreview : IDisposable
{
    private const string LabelFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const float LabelSize = 15f;
    private const int LabelHeight = 24;
    private const int Gap = 6;
    private static readonly SKColor SkyTop = Tone.Hex(0x7EC8F2);
    private static readonly SKColor SkyBottom = Tone.Hex(0xD8F1FF);
    private static readonly SKColor Ground = Tone.Hex(0x7ED957);
    private static readonly SKColor GroundBody = Tone.Hex(0x8B5A2B);

    private readonly Dictionary<Texture, SKImage> images = new();
    private readonly List<(SKImage Picture, string Label)> cells = new();
    private readonly int cellWidth, cellHeight;
    private readonly float unitsTall;
    private readonly Vector2 viewCentre;

    public SkeletonPreview(SpriteLibrary sprites, int cellWidth, int cellHeight, float unitsTall, Vector2 viewCentre)
    {
        foreach (Texture page in sprites.Pages) images[page] = ArtKitPreview.ImageOf(page);
        this.cellWidth = cellWidth;
        this.cellHeight = cellHeight;
        this.unitsTall = unitsTall;
        this.viewCentre = viewCentre;
    }

    /// <summary>Whether cells get a strip of ground at y = 0 under the sky.</summary>
    public bool DrawGround { get; set; } = true;

    public int CellCount => cells.Count;

    /// <summary>Rasterises the world-space commands of <paramref name="list"/> into a new cell.</summary>
    public void AddCell(DrawList list, string label)
    {
        var info = new SKImageInfo(cellWidth, cellHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        float scale = cellHeight / unitsTall;
        Vector2 min = viewCentre - new Vector2(cellWidth / scale / 2f, unitsTall / 2f);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, cellHeight), [SkyTop, SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, cellWidth, cellHeight, sky);
        }
        if (DrawGround)
        {
            float groundY = cellHeight - (0f - min.Y) * scale;
            using var top = new SKPaint { Color = Ground };
            using var body = new SKPaint { Color = GroundBody };
            canvas.DrawRect(0, groundY + 10f, cellWidth, cellHeight, body);
            canvas.DrawRect(0, groundY, cellWidth, 12f, top);
        }
        Rasterise(list, canvas, min, scale, cellHeight);
        cells.Add((surface.Snapshot(), label));
    }

    /// <summary>
    /// Steps <paramref name="runtime"/> in frames of <paramref name="frame"/> seconds and adds a cell at each of
    /// <paramref name="moments"/> (seconds from now, ascending), labelled with the label and the moment.
    /// </summary>
    public void AddCellsAt(Runtime runtime, IReadOnlyList<float> moments, string label, float frame)
    {
        float elapsed = 0f;
        foreach (float moment in moments)
        {
            // Half a frame of slack, so a moment on a frame boundary is not a frame late.
            while (elapsed < moment - frame * 0.5f)
            {
                runtime.Tick(frame);
                elapsed += frame;
            }
            AddCell(runtime.Rendering.BuildFrame(), $"{label} {moment:0.00}s");
        }
    }

    /// <summary>Draws the list's world triangles with the world point <paramref name="min"/> at the canvas's bottom-left.</summary>
    public void Rasterise(DrawList list, SKCanvas canvas, Vector2 min, float pixelsPerUnit, float canvasHeight)
    {
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        ReadOnlySpan<int> indices = list.Indices;
        foreach (int c in list.Sorted())
        {
            ref readonly DrawCommand command = ref list[c];
            if (command.Kind != DrawKind.Triangles || command.Space != DrawSpace.World || command.Texture is null) continue;
            if (!images.TryGetValue(command.Texture, out SKImage? image))
                images[command.Texture] = image = ArtKitPreview.ImageOf(command.Texture);
            var positions = new SKPoint[command.IndexCount];
            var uvs = new SKPoint[command.IndexCount];
            var colours = new SKColor[command.IndexCount];
            for (int i = 0; i < command.IndexCount; i++)
            {
                DrawVertex v = vertices[indices[command.FirstIndex + i]];
                positions[i] = new SKPoint((v.Position.X - min.X) * pixelsPerUnit, canvasHeight - (v.Position.Y - min.Y) * pixelsPerUnit);
                uvs[i] = new SKPoint(v.Uv.X * command.Texture.Width, v.Uv.Y * command.Texture.Height);
                colours[i] = Straight(v.Color);
            }
            using SKVertices mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colours);
            using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        }
    }

    /// <summary>Vertex colours are premultiplied; Skia takes vertex colours straight and premultiplies them itself.</summary>
    private static SKColor Straight(Color premultiplied)
    {
        if (premultiplied.A == 0) return SKColors.Transparent;
        int a = premultiplied.A;
        return new SKColor((byte)Math.Min(255, premultiplied.R * 255 / a), (byte)Math.Min(255, premultiplied.G * 255 / a),
            (byte)Math.Min(255, premultiplied.B * 255 / a), (byte)a);
    }

    /// <summary>Writes the cells row by row, <paramref name="columns"/> to a row, each labelled underneath.</summary>
    public void Write(string path, int columns)
    {
        columns = Math.Max(1, Math.Min(columns, cells.Count));
        int rows = (cells.Count + columns - 1) / columns;
        int width = Gap + columns * (cellWidth + Gap), height = Gap + rows * (cellHeight + LabelHeight + Gap);
        var info = new SKImageInfo(width, Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(Tone.Hex(0xF4EEE2));
        using SKTypeface? typeface = File.Exists(LabelFontPath) ? SKTypeface.FromFile(LabelFontPath) : null;
        using var font = new SKFont(typeface ?? SKTypeface.Default, LabelSize);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline };
        for (int i = 0; i < cells.Count; i++)
        {
            float x = Gap + (i % columns) * (cellWidth + Gap), y = Gap + (i / columns) * (cellHeight + LabelHeight + Gap);
            canvas.DrawImage(cells[i].Picture, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
            canvas.DrawText(cells[i].Label, x + cellWidth / 2f, y + cellHeight + LabelSize + 3f, SKTextAlign.Center, font, ink);
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using SKImage sheet = surface.Snapshot();
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// A sheet of one skeleton: each named animation sampled at <paramref name="samples"/> evenly spaced times,
    /// one row per animation.
    /// </summary>
    public static void WriteAnimationSheet(SpriteLibrary sprites, SkeletonData data, string? skin, IReadOnlyList<string> animations,
        int samples, string path, float unitsTall = 3.2f, Vector2? viewCentre = null, int cellSize = 260)
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("preview");
        var figure = entity.AddComponent<SkeletonAnimation>();
        figure.SpriteResolver = name => sprites.TryGet(name, out Sprite s) ? s : null;
        figure.SkinName = skin;
        figure.Initialize(data);
        using var sheet = new SkeletonPreview(sprites, cellSize, cellSize, unitsTall, viewCentre ?? new Vector2(0.1f, unitsTall * 0.42f));
        var list = new DrawList();
        foreach (string name in animations)
        {
            SkeletonClip? clip = data.FindAnimation(name);
            if (clip is null) continue;
            for (int i = 0; i < samples; i++)
            {
                float time = clip.Duration * i / samples;
                figure.Skeleton.SetToSetupPose();
                TrackEntry? entry = figure.SetAnimation(0, name, loop: false);
                if (entry is null) continue;
                entry.TrackTime = time;
                figure.Refresh();
                list.Clear();
                figure.Draw(list);
                sheet.AddCell(list, $"{name} {time:0.00}");
            }
        }
        sheet.Write(path, samples);
    }

    public void Dispose()
    {
        foreach (SKImage image in images.Values) image.Dispose();
        foreach ((SKImage picture, _) in cells) picture.Dispose();
        images.Clear();
        cells.Clear();
    }
}
