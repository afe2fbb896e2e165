using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The home screen's and the level map's own pictures: a floating island per world for the hero to stand on, a sky
/// per world to stretch behind it, the map's level nodes (open and locked) and the dots of the path between them,
/// a confetti scrap (white, tinted when thrown) and the ring that shows which button the keys have reached.
/// </summary>
internal static class HomePainters
{
    public const int IslandWidth = 760, IslandHeight = 300;
    public const int SkyWidth = 8, SkyHeight = 256;
    public const int NodeSize = 168;
    public const int PathDotSize = 30;
    public const int ConfettiWidth = 22, ConfettiHeight = 34;
    public const int FocusRingSize = 96;
    public const int BadgeSize = 64;
    /// <summary>The ring's corners, kept whole when it is stretched over a button.</summary>
    public const float FocusRingBorder = 40f;

    /// <summary>Where the grass top of an island runs, as a share of the sprite's height from the top.</summary>
    public const float IslandTopShare = 0.2f;

    private const float Outline = 8f;

    public static string IslandName(int island) => $"home/island_{WorldArt.Theme(island).Key}";
    public static string SkyName(int island) => $"home/sky_{WorldArt.Theme(island).Key}";
    public const string Node = "home/map_node";
    public const string NodeLocked = "home/map_node_locked";
    public const string PathDot = "home/path_dot";
    public const string Confetti = "home/confetti";
    public const string FocusRing = "home/focus_ring";
    public const string Badge = "home/badge";

    public static void Register(PainterRegistry registry)
    {
        for (int i = 0; i < WorldArt.IslandCount; i++)
        {
            IslandTheme theme = WorldArt.Theme(i);
            registry.Add(IslandName(i), IslandWidth, IslandHeight, (c, b) => Island(c, b, theme));
            registry.Add(SkyName(i), SkyWidth, SkyHeight, (c, b) => Sky(c, b, theme));
        }
        registry.Add(Node, NodeSize, NodeSize, (c, b) => NodeFace(c, b, Palette.Orange, Palette.Gold));
        registry.Add(NodeLocked, NodeSize, NodeSize, (c, b) => NodeFace(c, b, Palette.Grey, Palette.Steel));
        registry.Add(PathDot, PathDotSize, PathDotSize, Dot);
        registry.Add(Confetti, ConfettiWidth, ConfettiHeight, Scrap);
        registry.Add(Badge, BadgeSize, BadgeSize, BadgeFace);
        registry.Add(FocusRing, FocusRingSize, FocusRingSize, Ring,
            border: new Microsoft.Xna.Framework.Vector4(FocusRingBorder, FocusRingBorder, FocusRingBorder, FocusRingBorder));
    }

    /// <summary>A chunk of the world's ground floating in the air: grass on top, earth below tapering to a point.</summary>
    private static void Island(SKCanvas canvas, SKRect b, IslandTheme theme)
    {
        float w = b.Width, h = b.Height, top = h * IslandTopShare;
        var random = new Random(theme.Index * 31 + 7);

        using var outline = new SKPathBuilder();
        outline.MoveTo(w * 0.04f, top);
        outline.CubicTo(w * 0.02f, top + h * 0.18f, w * 0.2f, top + h * 0.28f, w * 0.3f, top + h * 0.42f);
        outline.CubicTo(w * 0.38f, top + h * 0.55f, w * 0.45f, h * 0.97f, w * 0.52f, h * 0.97f);
        outline.CubicTo(w * 0.6f, h * 0.97f, w * 0.64f, top + h * 0.5f, w * 0.74f, top + h * 0.4f);
        outline.CubicTo(w * 0.84f, top + h * 0.3f, w * 0.98f, top + h * 0.2f, w * 0.96f, top);
        outline.Close();
        using SKPath body = outline.Detach();
        HouseStyle.Gradient(canvas, body, theme.BodySk, Tone.Darken(theme.BodySk, 0.35f));
        // Rock layers across the earth.
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Tone.Darken(theme.BodySk, 0.3f), StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 6; i++)
        {
            float y = top + h * (0.14f + 0.1f * i);
            float x0 = w * (0.18f + 0.05f * i + 0.06f * random.NextSingle()), x1 = x0 + w * (0.12f + 0.1f * random.NextSingle());
            canvas.DrawLine(x0, y, MathF.Min(x1, w * 0.8f - 0.04f * i * w), y + 4f, seam);
        }
        HouseStyle.Outline(canvas, body, Outline);

        // The grass cap with a wavy lower edge.
        var parts = new List<SKPath> { Shapes.RoundRect(w * 0.015f, top - h * 0.09f, w * 0.985f, top + h * 0.06f, h * 0.08f) };
        for (int i = 0; i < 9; i++)
            parts.Add(Shapes.Circle(w * (0.08f + 0.1f * i), top + h * 0.055f, h * (0.035f + 0.02f * random.NextSingle())));
        using SKPath grass = Shapes.Union(parts.ToArray());
        foreach (SKPath part in parts) part.Dispose();
        HouseStyle.Gradient(canvas, grass, Tone.Lighten(theme.TopSk, 0.25f), theme.TopSk);
        HouseStyle.Highlight(canvas, grass, h * 0.03f);
        HouseStyle.Outline(canvas, grass, Outline);

        // A few tufts and accents on top.
        using var accent = new SKPaint { IsAntialias = true, Color = theme.AccentSk };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Palette.Outline };
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.1f + 0.8f * random.NextSingle());
            float y = top - h * 0.06f + h * 0.05f * random.NextSingle();
            canvas.DrawCircle(x, y, 7f, accent);
            canvas.DrawCircle(x, y, 7f, ink);
        }
    }

    private static void Sky(SKCanvas canvas, SKRect b, IslandTheme theme)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [theme.SkyTopSk, theme.SkyBottomSk], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(b, paint);
    }

    /// <summary>A round medal with a rim: the level number is written over it by the map.</summary>
    private static void NodeFace(SKCanvas canvas, SKRect b, Swatch face, Swatch rim)
    {
        float c = b.Width / 2f, r = b.Width / 2f - Outline - 4f;
        using SKPath outer = Shapes.Circle(c, c, r);
        HouseStyle.Shadow(canvas, outer, Outline);
        HouseStyle.Part(canvas, outer, rim, Outline);
        using SKPath inner = Shapes.Circle(c, c - 2f, r * 0.78f);
        HouseStyle.Part(canvas, inner, face, Outline * 0.6f);
        HouseStyle.Gloss(canvas, new SKRect(c - r * 0.55f, c - r * 0.7f, c + r * 0.55f, c - r * 0.15f), r * 0.3f, 90);
    }

    private static void Dot(SKCanvas canvas, SKRect b)
    {
        float c = b.Width / 2f;
        using SKPath dot = Shapes.Circle(c, c, c - 4f);
        HouseStyle.Part(canvas, dot, Palette.Parchment, 3f);
    }

    /// <summary>A red dot with a white "!": something waits behind the button it sits on.</summary>
    private static void BadgeFace(SKCanvas canvas, SKRect b)
    {
        float c = b.Width / 2f;
        using SKPath dot = Shapes.Circle(c, c, c - 5f);
        HouseStyle.Part(canvas, dot, Palette.Red, 4f);
        using SKPath bar = Shapes.RoundRect(c - 5f, c - 20f, c + 5f, c + 5f, 5f);
        HouseStyle.Solid(canvas, bar, SKColors.White);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(c, c + 15f, 5.5f, white);
    }

    private static void Scrap(SKCanvas canvas, SKRect b)
    {
        using SKPath piece = Shapes.RoundRect(b.Left + 2f, b.Top + 2f, b.Right - 2f, b.Bottom - 2f, 4f);
        HouseStyle.Solid(canvas, piece, SKColors.White);
    }

    /// <summary>A warm yellow rounded outline with a soft glow, hollow so the button shows through.</summary>
    private static void Ring(SKCanvas canvas, SKRect b)
    {
        SKRect inner = new(b.Left + 10f, b.Top + 10f, b.Right - 10f, b.Bottom - 10f);
        using var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, Color = new SKColor(0xFF, 0xF0, 0x7A, 0x70),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
        };
        canvas.DrawRoundRect(inner, 30f, 30f, glow);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, Color = new SKColor(0xFF, 0xE1, 0x3D) };
        canvas.DrawRoundRect(inner, 30f, 30f, line);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Palette.Outline };
        canvas.DrawRoundRect(new SKRect(inner.Left - 4.5f, inner.Top - 4.5f, inner.Right + 4.5f, inner.Bottom + 4.5f), 34f, 34f, rim);
    }
}
