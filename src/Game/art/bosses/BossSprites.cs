using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Names of the bosses' pictures ("bosses/KIND/PART" for the pieces of their skeletons) and what their faces share.</summary>
public static class BossSprites
{
    public static string Part(string kind, string part) => $"bosses/{kind}/{part}";

    /// <summary>A dazed eye: a white disc with a dark spiral, the stun's tell.</summary>
    internal static void Spiral(SKCanvas canvas, float x, float y, float radius)
    {
        using SKPath white = Shapes.Circle(x, y, radius);
        HouseStyle.Gradient(canvas, white, SKColors.White, Palette.Glyph.Deep);
        using SKPath spiral = CharacterStyle.Path(b =>
        {
            b.MoveTo(x, y);
            for (int i = 1; i <= 40; i++)
            {
                float t = i / 40f, a = t * MathF.PI * 5f, r = radius * 0.85f * t;
                b.LineTo(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            }
        });
        CharacterStyle.Line(canvas, spiral, CharacterStyle.EyeDark, 5f);
        HouseStyle.Outline(canvas, white, 5f);
    }
}
