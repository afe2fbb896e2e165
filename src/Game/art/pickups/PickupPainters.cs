using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The level pickups in the world: a gold coin in three turns of its spin, a yellow star with a white rim, the red
/// health heart, the extra life (a heart with a green "+" badge), a blue card, a glassy bubble and the small video tag
/// of a heart claimed through an ad. Square pickups are drawn on a 128-unit grid scaled to their pixels; each sprite's
/// pixels per unit make it exactly its world size (<see cref="PickupSprites"/>).
/// </summary>
internal static class PickupPainters
{
    private const float Grid = PaintGrid.IconGrid;
    private const float Centre = Grid / 2f;
    /// <summary>About 6% of the sprite, as everywhere in the kit.</summary>
    private const float Outline = 7.5f;
    private const float Detail = 3.5f;

    private const int CoinPixels = 104;
    /// <summary>How wide the coin looks in each spin frame, as a share of its face-on width.</summary>
    private static readonly float[] coinTurns = [1f, 0.62f, 0.2f];
    private const float CoinRadius = 45f, CoinFace = 31f, CoinY = 60f;
    /// <summary>How far the coin's milled edge shows beside a turned face.</summary>
    private const float CoinThickness = 8f;

    private const int StarPixels = 144;
    private const float StarOuter = 55f, StarInner = 26f, StarCorner = 6f, StarY = 66f, StarRim = 8f;

    private const int HeartPixels = 128;
    private const float HeartScale = 1.1f, HeartY = 63f;
    private const float LifeScale = 0.96f, LifeX = 58f, LifeY = 66f;
    private const float BadgeX = 97f, BadgeY = 35f, BadgeRadius = 20f, BadgeArm = 10f, BadgeBar = 6.5f;

    private const int BubblePixels = 256;
    private const float BubbleRim = 5f;

    private const int CardPixelsWide = 104, CardPixelsTall = 128;
    private const float CardOutline = 6.5f, CardCorner = 12f;

    private const int AdPixels = 72;
    private const float AdOutline = 4.5f;

    public static void Register(PainterRegistry registry)
    {
        for (int i = 0; i < coinTurns.Length; i++)
        {
            float turn = coinTurns[i];
            Square(registry, PickupSprites.CoinFrames[i], CoinPixels, PickupSprites.CoinSize, canvas => Coin(canvas, turn));
        }
        Square(registry, PickupSprites.Star, StarPixels, PickupSprites.StarSize, Star);
        Square(registry, PickupSprites.Heart, HeartPixels, PickupSprites.HeartSize, Heart);
        Square(registry, PickupSprites.Life, HeartPixels, PickupSprites.LifeSize, Life);
        Square(registry, PickupSprites.AdMarker, AdPixels, PickupSprites.AdMarkerSize, AdMarker);
        registry.Add(PickupSprites.Bubble, BubblePixels, BubblePixels, InPixels(Bubble),
            pixelsPerUnit: BubblePixels / PickupSprites.BubbleSize);
        registry.Add(PickupSprites.Card, CardPixelsWide, CardPixelsTall, InPixels(Card),
            pixelsPerUnit: CardPixelsTall / PickupSprites.CardHeight);
    }

    private static void Square(PainterRegistry registry, string name, int pixels, float worldSize, Action<SKCanvas> draw) =>
        registry.Add(name, pixels, pixels, PaintGrid.Scaled(Grid, draw), pixelsPerUnit: pixels / worldSize);

    /// <summary>A painter that draws in the sprite's own pixels, origin top-left.</summary>
    private static Action<SKCanvas, SKRect> InPixels(Action<SKCanvas, float, float> draw) => (canvas, bounds) =>
    {
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        draw(canvas, bounds.Width, bounds.Height);
        canvas.Restore();
    };

    /// <summary>The coin turned so that it shows <paramref name="turn"/> of its width, its edge showing beside it.</summary>
    private static void Coin(SKCanvas canvas, float turn)
    {
        float half = CoinRadius * turn;
        float thickness = CoinThickness * (1f - turn);
        using SKPath rim = Shapes.Oval(new SKRect(Centre - half, CoinY - CoinRadius, Centre + half, CoinY + CoinRadius));
        using SKPath edge = Shapes.Oval(new SKRect(Centre - half + thickness, CoinY - CoinRadius, Centre + half + thickness, CoinY + CoinRadius));
        using SKPath whole = Shapes.Union(rim, edge);
        HouseStyle.Shadow(canvas, whole, Outline);
        HouseStyle.Gradient(canvas, edge, Palette.Gold.Dark, Palette.Gold.Deep);
        HouseStyle.Gradient(canvas, rim, Palette.Gold.Light, Palette.Gold.Dark);
        HouseStyle.Shade(canvas, rim, Outline * 1.4f, Palette.Gold.Deep, 220);
        HouseStyle.Highlight(canvas, rim, Outline * 1.2f, 170);

        // The stamped face sits lower than the rim: lit from below, shaded from above.
        SKMatrix squash = SKMatrix.CreateScale(turn, 1f, Centre, CoinY);
        using SKPath round = Shapes.Circle(Centre, CoinY, CoinFace);
        using SKPath face = Shapes.Transformed(round, squash);
        HouseStyle.Gradient(canvas, face, Palette.Gold.Dark, Palette.Gold.Light);
        if (turn > 0.3f)
        {
            IconStyle.DetailLine(canvas, face, Palette.Gold.Deep, Detail);
            using SKPath flatStar = Shapes.Star(Centre, CoinY + 2f, 19f, 9f, 5, 2.5f);
            using SKPath star = Shapes.Transformed(flatStar, squash);
            HouseStyle.Gradient(canvas, star, Tone.Lighten(Palette.Gold.Light, 0.5f), Palette.Gold.Light);
            IconStyle.DetailLine(canvas, star, Palette.Gold.Deep, Detail * 0.8f);
        }
        HouseStyle.Outline(canvas, whole, Outline);
        if (turn > 0.9f) CurrencyIcons.Sparkle(canvas, Centre - 25f, CoinY - 24f, 8f);
        else CurrencyIcons.Shine(canvas, Centre - half * 0.45f, CoinY - CoinRadius * 0.55f, MathF.Max(2f, half * 0.16f), 7f, 0f);
    }

    /// <summary>A plump yellow star inside a white rim of even width.</summary>
    private static void Star(SKCanvas canvas)
    {
        using SKPath star = Shapes.Star(Centre, StarY, StarOuter, StarInner, 5, StarCorner);
        using SKPath band = Shapes.Stroke(star, StarRim * 2f);
        using SKPath inner = Shapes.Difference(star, band);
        HouseStyle.Shadow(canvas, star, Outline);
        HouseStyle.Gradient(canvas, star, SKColors.White, Tone.Hex(0xFFF6D8));
        HouseStyle.Gradient(canvas, inner, Palette.StarYellow.Light, Palette.StarYellow.Dark);
        HouseStyle.Shade(canvas, inner, Outline * 1.1f, Palette.StarYellow.Deep, 210);
        HouseStyle.Highlight(canvas, inner, Outline, 150);
        IconStyle.DetailLine(canvas, inner, Tone.Darken(Palette.StarYellow.Dark, 0.15f), Detail * 0.7f);
        HouseStyle.Outline(canvas, star, Outline);
        CurrencyIcons.Shine(canvas, Centre - 10f, StarY - 14f, 7f, 4.5f, -30f);
        CurrencyIcons.Sparkle(canvas, Centre + 30f, StarY - 40f, 9f);
    }

    private static void Heart(SKCanvas canvas)
    {
        using SKPath heart = CurrencyIcons.HeartShape(Centre, HeartY, HeartScale);
        HouseStyle.ShadowedPart(canvas, heart, Palette.Heart, Outline);
        CurrencyIcons.Shine(canvas, Centre - 28f, HeartY - 26f, 11f, 7f, -35f);
        CurrencyIcons.Sparkle(canvas, Centre + 28f, HeartY - 30f, 7f);
    }

    /// <summary>A heart with a round green badge carrying a white "+": one more life.</summary>
    private static void Life(SKCanvas canvas)
    {
        using SKPath heart = CurrencyIcons.HeartShape(LifeX, LifeY, LifeScale);
        HouseStyle.ShadowedPart(canvas, heart, Palette.Heart, Outline);
        CurrencyIcons.Shine(canvas, LifeX - 25f, LifeY - 24f, 10f, 6.5f, -35f);

        using SKPath badge = Shapes.Circle(BadgeX, BadgeY, BadgeRadius);
        HouseStyle.ShadowedPart(canvas, badge, Palette.Green, Outline * 0.8f);
        using SKPath across = Shapes.RoundRect(BadgeX - BadgeArm, BadgeY - BadgeBar / 2f, BadgeX + BadgeArm, BadgeY + BadgeBar / 2f, BadgeBar / 2f);
        using SKPath down = Shapes.RoundRect(BadgeX - BadgeBar / 2f, BadgeY - BadgeArm, BadgeX + BadgeBar / 2f, BadgeY + BadgeArm, BadgeBar / 2f);
        using SKPath plus = Shapes.Union(across, down);
        HouseStyle.Outline(canvas, plus, Detail, Palette.Green.Deep);
        HouseStyle.Solid(canvas, plus, SKColors.White);
    }

    /// <summary>A round play tag, orange like the video buttons, with a white triangle.</summary>
    private static void AdMarker(SKCanvas canvas)
    {
        using SKPath tag = Shapes.RoundRect(14f, 22f, 114f, 104f, 22f);
        HouseStyle.Shadow(canvas, tag, Outline * 1.4f);
        HouseStyle.Part(canvas, tag, Palette.Orange, Outline * 1.4f);
        using SKPath play = Shapes.RoundedPolygon(5f, 52f, 40f, 88f, 63f, 52f, 86f);
        HouseStyle.Outline(canvas, play, Detail * 2f, Palette.Orange.Deep);
        HouseStyle.Solid(canvas, play, SKColors.White);
    }

    /// <summary>
    /// Clear glass: nearly see-through in the middle, thicker and lighter towards the rim, a pink-and-green sheen
    /// along its lower edge and a bright window glint top left. No dark outline: a bubble has none.
    /// </summary>
    private static void Bubble(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - BubbleRim;
        using SKPath ball = Shapes.Circle(cx, cy, r);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                   [SKColors.White.WithAlpha(20), Palette.Sky.Light.WithAlpha(40), Palette.Sky.Light.WithAlpha(150), SKColors.White.WithAlpha(215)],
                   [0f, 0.62f, 0.9f, 1f], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(ball, fill);

        using (SKPath sheen = Shapes.Arc(cx, cy, r * 0.86f, 20f, 110f))
        using (var pink = new SKPaint
               {
                   IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.1f, StrokeCap = SKStrokeCap.Round,
                   Color = Palette.Berry.Light.WithAlpha(120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.025f),
               })
            canvas.DrawPath(sheen, pink);
        using (SKPath sheen = Shapes.Arc(cx, cy, r * 0.86f, 140f, 50f))
        using (var green = new SKPaint
               {
                   IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, StrokeCap = SKStrokeCap.Round,
                   Color = Palette.Leaf.Light.WithAlpha(100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.025f),
               })
            canvas.DrawPath(sheen, green);

        HouseStyle.Outline(canvas, ball, BubbleRim, Palette.Sky.Dark.WithAlpha(170));
        using SKPath glint = Shapes.Oval(new SKRect(cx - r * 0.62f, cy - r * 0.66f, cx - r * 0.12f, cy - r * 0.4f));
        using SKPath turned = Shapes.Rotated(glint, -38f, cx - r * 0.37f, cy - r * 0.53f);
        HouseStyle.Solid(canvas, turned, SKColors.White.WithAlpha(225));
        using SKPath dot = Shapes.Circle(cx - r * 0.66f, cy - r * 0.18f, r * 0.07f);
        HouseStyle.Solid(canvas, dot, SKColors.White.WithAlpha(210));
    }

    /// <summary>A blue playing card standing up: a white inner frame, a gem in the middle and a twinkle.</summary>
    private static void Card(SKCanvas canvas, float w, float h)
    {
        float o = CardOutline;
        float left = o * 1.6f, top = o * 1.2f, right = w - o * 1.6f, bottom = h - o * 2.2f;
        using SKPath body = Shapes.RoundRect(left, top, right, bottom, CardCorner);
        HouseStyle.ShadowedPart(canvas, body, Palette.CardBlue, o);
        float inset = o * 1.5f;
        using SKPath frame = Shapes.RoundRect(left + inset, top + inset, right - inset, bottom - inset, CardCorner * 0.5f);
        IconStyle.DetailLine(canvas, frame, SKColors.White.WithAlpha(160), Detail * 0.8f);
        float cx = (left + right) / 2f, cy = (top + bottom) / 2f, gw = (right - left) * 0.26f, gh = (bottom - top) * 0.26f;
        using SKPath gem = Shapes.RoundedPolygon(3f, cx, cy - gh, cx + gw, cy, cx, cy + gh, cx - gw, cy);
        HouseStyle.Gradient(canvas, gem, SKColors.White, Tone.Lighten(Palette.CardBlue.Light, 0.3f));
        IconStyle.DetailLine(canvas, gem, Palette.CardBlue.Deep, Detail * 0.8f);
        CurrencyIcons.Sparkle(canvas, left + inset * 1.6f, top + inset * 1.7f, 7f);
    }
}
