using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The pictures of the skin, daily reward, lucky wheel and card popups.</summary>
internal static class RewardPainters
{
    private const int LightsSize = 840, RaysSize = 512, CheckSize = 128, PointerWidth = 150, PointerHeight = 180, HubSize = 200;
    private const int ChestWidth = 360, ChestHeight = 300;
    private const float Outline = 10f;
    private const int Bulbs = 16;
    private const float LightsBand = 90f;
    private const int RayCount = 12;

    /// <summary>Sector colours, from sector 1 clockwise.</summary>
    private static readonly Swatch[] SectorColours =
        [Palette.Purple, Palette.Orange, Palette.Blue, Palette.Green, Palette.Red, Palette.Orange, Palette.Blue, Palette.Green];

    public static void Register(PainterRegistry registry)
    {
        registry.Add(RewardSprites.Wheel, RewardSprites.WheelSize, RewardSprites.WheelSize, Wheel);
        registry.Add(RewardSprites.WheelLights, LightsSize, LightsSize, Lights);
        registry.Add(RewardSprites.WheelPointer, PointerWidth, PointerHeight, Pointer);
        registry.Add(RewardSprites.WheelHub, HubSize, HubSize, Hub);
        registry.Add(RewardSprites.Rays, RaysSize, RaysSize, Rays);
        registry.Add(RewardSprites.Check, CheckSize, CheckSize, Check);
        registry.Add(RewardSprites.Chest, ChestWidth, ChestHeight, Chest);
    }

    private static void Wheel(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY, rim = bounds.Width * 0.5f - Outline * 1.5f, face = rim - 34f;
        using SKPath outer = Shapes.Circle(cx, cy, rim);
        HouseStyle.Shadow(canvas, outer, Outline);
        HouseStyle.Part(canvas, outer, Palette.Wood, Outline);
        float step = 360f / RewardSprites.WheelSectors;
        for (int k = 0; k < RewardSprites.WheelSectors; k++)
        {
            // Skia measures from three o'clock, clockwise; sector 1 is centred on twelve o'clock.
            float start = k * step - step * 0.5f - 90f;
            using var builder = new SKPathBuilder();
            builder.MoveTo(cx, cy);
            builder.ArcTo(new SKRect(cx - face, cy - face, cx + face, cy + face), start, step, false);
            builder.Close();
            using SKPath sector = builder.Detach();
            Swatch colour = SectorColours[k];
            using (var paint = new SKPaint { IsAntialias = true })
            {
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), face,
                    [Tone.Lighten(colour.Light, 0.35f), colour.Light, colour.Dark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
                canvas.DrawPath(sector, paint);
            }
            HouseStyle.Outline(canvas, sector, Outline * 0.6f);
        }
        using SKPath faceRing = Shapes.Circle(cx, cy, face);
        HouseStyle.Outline(canvas, faceRing, Outline);
        // Studs on the rim between the sectors.
        for (int k = 0; k < RewardSprites.WheelSectors; k++)
        {
            float angle = (k * step + step * 0.5f - 90f) * MathF.PI / 180f;
            float r = (rim + face) * 0.5f;
            using SKPath stud = Shapes.Circle(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r, 10f);
            HouseStyle.Part(canvas, stud, Palette.Gold, 4f);
        }
        HouseStyle.Highlight(canvas, outer, 14f, 90);
    }

    private static void Lights(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX, cy = bounds.MidY, r = bounds.Width * 0.5f - 36f;
        // A warm band of light the bulbs sit on, fading at both edges.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = LightsBand })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r + LightsBand * 0.5f,
                [Palette.Gold.Light.WithAlpha(0), Palette.Gold.Light.WithAlpha(220), Palette.Gold.Light.WithAlpha(0)],
                [(r - LightsBand * 0.5f) / (r + LightsBand * 0.5f), r / (r + LightsBand * 0.5f), 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, glow);
        }
        for (int i = 0; i < Bulbs; i++)
        {
            float angle = i * 2f * MathF.PI / Bulbs;
            float x = cx + MathF.Cos(angle) * r, y = cy + MathF.Sin(angle) * r;
            using (var halo = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) })
            {
                halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
                canvas.DrawCircle(x, y, 18f, halo);
            }
            using SKPath bulb = Shapes.Circle(x, y, 12f);
            HouseStyle.Part(canvas, bulb, i % 2 == 0 ? Palette.StarYellow : Palette.Cream, 4f);
        }
    }

    private static void Pointer(SKCanvas canvas, SKRect bounds)
    {
        float cx = bounds.MidX;
        using SKPath arrow = Shapes.RoundedPolygon(12f, cx - 58f, 22f, cx + 58f, 22f, cx, bounds.Bottom - 16f);
        HouseStyle.ShadowedPart(canvas, arrow, Palette.Red, Outline);
        using SKPath gem = Shapes.Circle(cx, 62f, 22f);
        HouseStyle.Part(canvas, gem, Palette.Gold, 5f);
    }

    private static void Hub(SKCanvas canvas, SKRect bounds)
    {
        float c = bounds.MidX;
        using SKPath cap = Shapes.Circle(c, c, bounds.Width * 0.5f - Outline * 1.5f);
        HouseStyle.ShadowedPart(canvas, cap, Palette.Gold, Outline);
        using SKPath star = Shapes.Star(c, c + 2f, 46f, 22f, 5, 5f);
        HouseStyle.Part(canvas, star, Palette.Orange, 5f);
    }

    private static void Rays(SKCanvas canvas, SKRect bounds)
    {
        float c = bounds.MidX, reach = bounds.Width * 0.5f;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), reach,
            [SKColors.White.WithAlpha(230), Palette.Gold.Light.WithAlpha(140), Palette.Gold.Light.WithAlpha(0)], [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp);
        float half = MathF.PI / RayCount * 0.5f;
        for (int i = 0; i < RayCount; i++)
        {
            float a = i * 2f * MathF.PI / RayCount;
            using SKPath ray = Shapes.RoundedPolygon(0f, c, c, c + MathF.Cos(a - half) * reach, c + MathF.Sin(a - half) * reach,
                c + MathF.Cos(a + half) * reach, c + MathF.Sin(a + half) * reach);
            canvas.DrawPath(ray, paint);
        }
        using var core = new SKPaint { IsAntialias = true };
        core.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), reach * 0.5f,
            [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, reach * 0.5f, core);
    }

    private static void Check(SKCanvas canvas, SKRect bounds)
    {
        float c = bounds.MidX;
        using SKPath badge = Shapes.Circle(c, c - 2f, 50f);
        HouseStyle.ShadowedPart(canvas, badge, Palette.Green, 8f);
        using SKPath tick = Shapes.Polyline(36f, 64f, 56f, 84f, 92f, 44f);
        using SKPath stroke = Shapes.Stroke(tick, 16f);
        HouseStyle.ShadowedPart(canvas, stroke, Palette.Glyph, 6f);
    }

    private static void Chest(SKCanvas canvas, SKRect bounds)
    {
        const float left = 30f, right = ChestWidth - 30f, lidTop = 40f, seam = 130f, bottom = ChestHeight - 30f;
        using SKPath box = Shapes.RoundRect(left, seam, right, bottom, 18f);
        HouseStyle.ShadowedPart(canvas, box, Palette.Wood, Outline);
        using SKPath lid = Shapes.RoundRect(left - 8f, lidTop, right + 8f, seam + 12f, 40f);
        HouseStyle.ShadowedPart(canvas, lid, Palette.Wood, Outline);
        foreach (float x in (ReadOnlySpan<float>)[left + 50f, right - 50f])
        {
            using SKPath band = Shapes.RoundRect(x - 16f, lidTop - 4f, x + 16f, bottom + 4f, 6f);
            HouseStyle.Part(canvas, band, Palette.Gold, 6f);
        }
        using SKPath lockPlate = Shapes.RoundRect(ChestWidth * 0.5f - 32f, seam - 24f, ChestWidth * 0.5f + 32f, seam + 52f, 12f);
        HouseStyle.Part(canvas, lockPlate, Palette.Gold, 6f);
        using SKPath keyhole = Shapes.Circle(ChestWidth * 0.5f, seam + 12f, 9f);
        HouseStyle.Solid(canvas, keyhole, Palette.Outline);
    }
}
