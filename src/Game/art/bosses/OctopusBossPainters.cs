using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The octopus, as its portrait shows it: a great violet dome of a head with pink suckers on its curling arms and
/// big round eyes; stunned, the eyes spin. Facing left, in pixels (y down): the body on its base (its lower arms
/// curled along the ground), the face around its middle, each raised arm from its shoulder. Also its shot and ink ball.
/// </summary>
internal static class OctopusBossPainters
{
    public const string Kind = "octopus_boss";
    public const float Width = 460f;
    public const float Height = 400f;
    public static readonly string Shot = BossSprites.Part(Kind, "shot");
    public static readonly string Ink = BossSprites.Part(Kind, "ink");
    private static readonly Swatch Skin = new(Tone.Hex(0xD79AF5), Tone.Hex(0x9148D6), Tone.Hex(0x5C2A96));
    private static readonly Swatch Sucker = new(Tone.Hex(0xFFE0F2), Tone.Hex(0xF4B6DA), Tone.Hex(0xC57FAA));
    private static readonly Swatch InkSwatch = new(Tone.Hex(0x6B5B8C), Tone.Hex(0x2E2446), Tone.Hex(0x17122A));
    private static readonly Swatch Water = new(Tone.Hex(0xC8F0FF), Tone.Hex(0x5FB8F0), Tone.Hex(0x2F7FC0));

    public static void Register(PainterRegistry registry)
    {
        float w = Width / 2f;
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "body"), new SKRect(-w - 10f, -Height, w + 10f, 10f), PaintBody);
        var face = new SKRect(-140f, -80f, 140f, 80f);
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "face"), face, c => PaintFace(c, false));
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "face_dizzy"), face, c => PaintFace(c, true));
        CharacterStyle.AddPart(registry, BossSprites.Part(Kind, "arm"), new SKRect(-50f, -20f, 60f, 230f), c =>
        {
            using SKPath arm = CharacterStyle.Path(b =>
            {
                b.MoveTo(-34f, 0f);
                b.CubicTo(-40f, 80f, -20f, 160f, 20f, 210f);
                b.CubicTo(50f, 220f, 40f, 190f, 24f, 180f);
                b.CubicTo(8f, 130f, 20f, 60f, 34f, 0f);
                b.Close();
            });
            HouseStyle.Part(c, arm, Skin, 7f);
            for (int i = 0; i < 4; i++)
            {
                using SKPath sucker = Shapes.Circle(-14f + i * 6f, 30f + i * 42f, 9f - i);
                CharacterStyle.Flat(c, sucker, Sucker, 3f);
            }
        });
        CharacterStyle.AddPart(registry, Shot, new SKRect(-34f, -24f, 34f, 24f), c =>
        {
            using SKPath bolt = Shapes.RoundedPolygon(10f, -30f, 0f, 0f, -18f, 30f, 0f, 0f, 18f);
            HouseStyle.Part(c, bolt, Water, 5f);
        });
        CharacterStyle.AddPart(registry, Ink, new SKRect(-30f, -30f, 30f, 30f), c =>
        {
            using SKPath ball = Shapes.Circle(0f, 0f, 24f);
            HouseStyle.Part(c, ball, InkSwatch, 5f);
            CharacterStyle.Glint(c, -8f, -9f, 6f);
        });
    }

    private static void PaintBody(SKCanvas canvas)
    {
        float w = Width / 2f - 14f, h = Height - 10f;
        for (int i = 0; i < 4; i++)
        {
            float x = -w * 0.75f + i * w * 0.5f;
            using SKPath curl = Shapes.Oval(new SKRect(x - w * 0.3f, -h * 0.16f, x + w * 0.3f, 4f));
            HouseStyle.Part(canvas, curl, Skin.Darker(0.1f), 7f);
        }
        using SKPath head = CharacterStyle.Path(b =>
        {
            b.MoveTo(-w * 0.85f, -h * 0.1f);
            b.CubicTo(-w * 1.05f, -h * 0.75f, -w * 0.5f, -h, 0f, -h);
            b.CubicTo(w * 0.5f, -h, w * 1.05f, -h * 0.75f, w * 0.85f, -h * 0.1f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, head, CharacterStyle.Outline);
        HouseStyle.Part(canvas, head, Skin, CharacterStyle.Outline);
        CharacterStyle.Inside(canvas, head, () =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Skin.Deep.WithAlpha(110) };
            canvas.DrawCircle(w * 0.5f, -h * 0.7f, 24f, paint);
            canvas.DrawCircle(w * 0.65f, -h * 0.45f, 14f, paint);
            canvas.DrawCircle(-w * 0.1f, -h * 0.85f, 16f, paint);
        });
    }

    private static void PaintFace(SKCanvas canvas, bool dizzy)
    {
        foreach (float x in new[] { -64f, 36f })
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -22f, 34f);
            else BossPortraitStyle.Eye(canvas, x, -22f, 36f, 40f, new SKPoint(-10f, 6f), 17f);
        }
        using SKPath mouth = Shapes.Oval(new SKRect(-34f, 28f, 6f, dizzy ? 44f : 58f));
        HouseStyle.Solid(canvas, mouth, Tone.Hex(0x4A1A3A));
        HouseStyle.Outline(canvas, mouth, 5f);
    }
}
