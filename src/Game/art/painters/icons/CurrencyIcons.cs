/*
 * Draws the coin, life, card and star icons and supplies small shapes that other icon classes
 * reuse. Register hands the draw methods to IconStyle.Add, and a draw method then paints its
 * layers from back to front. Simple objects get shadow, fill and outline from one
 * HouseStyle.ShadowedPart call. The coin and the empty star make those calls separately, because
 * other layers must go between the fill and the outline. HeartShape, Shine and Sparkle are public;
 * HeartShape returns a path the caller must dispose, while the other two paint directly.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The things a player collects and spends: coins, lives, cards and stars.</summary>
internal static class CurrencyIcons
{
    /// <summary>
    /// Star and StarEmpty share these numbers, so a filled star covers its empty slot exactly. A
    /// five-pointed star standing on two points reaches only about 0.81 of its radius downwards: 67
    /// - 52 = 15 at the top and about 109 at the bottom, which centres it near y = 62.
    /// </summary>
    private const float StarOuter = 52f, StarInner = 25f, StarCorner = 6f, StarY = 67f;

    public static void Register(PainterRegistry registry)
    {
        IconStyle.Add(registry, "icon/coin", Coin);
        IconStyle.Add(registry, "icon/life", Life);
        IconStyle.Add(registry, "icon/card", Card);
        IconStyle.Add(registry, "icon/star", Star);
        IconStyle.Add(registry, "icon/star_empty", StarEmpty);
    }

    /// <summary>
    /// The layers go rim, stamped face, star, rim outline, sparkle. The outline waits until the
    /// rim's shading and highlight are done, so they cannot paint over it.
    /// </summary>
    private static void Coin(SKCanvas canvas)
    {
        const float x = 64f, y = 62f, radius = 48f, face = 34f;
        using SKPath rim = Shapes.Circle(x, y, radius);
        HouseStyle.Shadow(canvas, rim, IconStyle.Outline);
        HouseStyle.Gradient(canvas, rim, Palette.Gold.Light, Palette.Gold.Dark);
        HouseStyle.Shade(canvas, rim, 12f, Palette.Gold.Deep, 220);
        HouseStyle.Highlight(canvas, rim, 10f, 170);
        // The stamped face sits lower than the rim: lit from below, shaded from above.
        using SKPath disc = Shapes.Circle(x, y, face);
        HouseStyle.Gradient(canvas, disc, Palette.Gold.Dark, Palette.Gold.Light);
        // The disc edge lies 14 units inside the rim (48 - 34), and that ring is the visible
        // raised border.
        IconStyle.DetailLine(canvas, disc, Palette.Gold.Deep);
        using SKPath star = Shapes.Star(x, y + 2f, 21f, 10f, 5, 2.5f);
        HouseStyle.Gradient(canvas, star, Tone.Lighten(Palette.Gold.Light, 0.5f), Palette.Gold.Light);
        IconStyle.DetailLine(canvas, star, Palette.Gold.Deep, 3f);
        HouseStyle.Outline(canvas, rim, IconStyle.Outline);
        Sparkle(canvas, 39f, 39f, 7f);
    }

    private static void Life(SKCanvas canvas)
    {
        using SKPath heart = HeartShape(64f, 64f, 1f);
        HouseStyle.ShadowedPart(canvas, heart, Palette.Heart, IconStyle.Outline);
        // Placed on the left lobe, whose top lies near x = 43.
        Shine(canvas, 38f, 42f, 11f, 7f, -35f);
    }

    /// <summary>A heart about 96 units wide and 88 tall at the given centre and scale.</summary>
    public static SKPath HeartShape(float x, float y, float scale)
    {
        // The outline is built around the origin, from the bottom tip up the left side, through
        // the notch at y = -27 and down the right. The right half mirrors the left.
        using var path = new SKPathBuilder();
        path.MoveTo(0f, 44f);
        path.CubicTo(-20f, 30f, -48f, 12f, -48f, -12f);
        path.CubicTo(-48f, -30f, -35f, -42f, -21f, -42f);
        path.CubicTo(-10f, -42f, -3f, -36f, 0f, -27f);
        path.CubicTo(3f, -36f, 10f, -42f, 21f, -42f);
        path.CubicTo(35f, -42f, 48f, -30f, 48f, -12f);
        path.CubicTo(48f, 12f, 20f, 30f, 0f, 44f);
        path.Close();
        SKPath heart = path.Detach();
        // Scales first and then moves, so x and y are in the caller's units and are not scaled.
        // With scale 0.42 at (64, 62) the tip at y = 44 lands at 62 + 18.5 = 80.5.
        heart.Transform(SKMatrix.CreateScaleTranslation(scale, scale, x, y));
        // Ownership passes to the caller, which is why heart has no using declaration here.
        return heart;
    }

    private static void Card(SKCanvas canvas)
    {
        // Card, frame and gem are laid out upright and turned by the same angle about (64, 62),
        // the card's own centre. A different pivot for one of them would shift it against the
        // others; upright, the frame is inset 10 units on all sides.
        const float tilt = -12f;
        using SKPath flat = Shapes.RoundRect(34f, 18f, 94f, 106f, 12f);
        using SKPath card = Shapes.Rotated(flat, tilt, 64f, 62f);
        HouseStyle.ShadowedPart(canvas, card, Palette.CardBlue, IconStyle.Outline);
        using SKPath flatFrame = Shapes.RoundRect(44f, 28f, 84f, 96f, 6f);
        using SKPath frame = Shapes.Rotated(flatFrame, tilt, 64f, 62f);
        IconStyle.DetailLine(canvas, frame, SKColors.White.WithAlpha(150), 3f);
        using SKPath flatGem = Shapes.RoundedPolygon(3f, 64f, 42f, 78f, 62f, 64f, 82f, 50f, 62f);
        using SKPath gem = Shapes.Rotated(flatGem, tilt, 64f, 62f);
        HouseStyle.Gradient(canvas, gem, SKColors.White, Tone.Lighten(Palette.CardBlue.Light, 0.3f));
        IconStyle.DetailLine(canvas, gem, Palette.CardBlue.Deep, 3f);
    }

    private static void Star(SKCanvas canvas)
    {
        using SKPath star = Shapes.Star(IconStyle.Centre, StarY, StarOuter, StarInner, 5, StarCorner);
        HouseStyle.ShadowedPart(canvas, star, Palette.StarYellow, IconStyle.Outline);
        Shine(canvas, 55f, 52f, 7f, 4.5f, -30f);
    }

    /// <summary>
    /// Has the same silhouette as Star but no shine, and its outline is painted last, over the
    /// edges of the inner shading.
    /// </summary>
    private static void StarEmpty(SKCanvas canvas)
    {
        using SKPath star = Shapes.Star(IconStyle.Centre, StarY, StarOuter, StarInner, 5, StarCorner);
        HouseStyle.Shadow(canvas, star, IconStyle.Outline);
        // An empty slot is sunk in: darker at the top, where its edge shades it.
        HouseStyle.Gradient(canvas, star, Palette.EmptySlot.Deep, Palette.EmptySlot.Dark);
        HouseStyle.InnerShadow(canvas, star, 9f, Tone.Darken(Palette.EmptySlot.Deep, 0.4f), 150);
        HouseStyle.Shade(canvas, star, 9f, Palette.EmptySlot.Light, 170);
        HouseStyle.Outline(canvas, star, IconStyle.Outline);
    }

    /// <summary>A white oval of reflected light, the glint of a glossy object.</summary>
    public static void Shine(SKCanvas canvas, float x, float y, float halfWidth, float halfHeight, float degrees)
    {
        using SKPath oval = Shapes.Oval(new SKRect(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight));
        using SKPath turned = Shapes.Rotated(oval, degrees, x, y);
        // The oval was turned about its own centre, so x and y stay the middle of the glint
        // whatever the angle.
        HouseStyle.Solid(canvas, turned, SKColors.White.WithAlpha(220));
    }

    /// <summary>A four-pointed twinkle for metal and gems.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float reach)
    {
        // Tips lie on the axes and waist points on the diagonals between them. The ratio sets how
        // slender the rays are: reach 7 gives a waist of 1.54, while a ratio of 0.5 would put the
        // waist points on the straight lines between tips and give a plain diamond.
        float waist = reach * 0.22f;
        using SKPath sparkle = Shapes.RoundedPolygon(1f,
            x, y - reach, x + waist, y - waist, x + reach, y, x + waist, y + waist,
            x, y + reach, x - waist, y + waist, x - reach, y, x - waist, y - waist);
        HouseStyle.Solid(canvas, sparkle, SKColors.White.WithAlpha(235));
    }
}
