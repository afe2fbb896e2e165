/*
 * Draws the golem's parts and the arena's spikes, and registers each drawing under a picture name.
 * Register is the way in: for each part it gives a name, a box in pixels around the part's own
 * origin, and the code that paints it. The body and the two heads have their own methods, and the
 * smaller parts are painted in place. Within a drawing the order matters, as later shapes cover
 * earlier ones. GolemBossRig attaches the body, head, fist and foot pictures by these names and
 * takes its proportions from BodyWidth and BodyHeight.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The stone golem, as its portrait shows it: grey stone with moss on its head, a glowing rune on its chest and
/// cold blue eyes under a heavy brow; stunned, the eyes spin. Facing left, in pixels (y down): body and head on
/// their bottom middle, fists and feet on their middle. Also the arena's spikes and their warning mark.
/// </summary>
internal static class GolemBossPainters
{
    public const string Kind = "golem_boss";
    /// <summary>
    /// Also sets the skeleton's width: GolemBossRig places the head, fists and feet at fractions of
    /// it, so changing it moves those joints too.
    /// </summary>
    public const float BodyWidth = 330f;
    public const float BodyHeight = 260f;
    public const float HeadWidth = 180f;
    public static readonly string Body = BossSprites.Part(Kind, "body");
    public static readonly string Head = BossSprites.Part(Kind, "head");
    public static readonly string DizzyHead = BossSprites.Part(Kind, "head_dizzy");
    public static readonly string Fist = BossSprites.Part(Kind, "fist");
    public static readonly string Foot = BossSprites.Part(Kind, "foot");
    /// <summary>
    /// The spikes go under "arena" and not under Kind, which gives "bosses/arena/spike".
    /// </summary>
    public static readonly string Spike = BossSprites.Part("arena", "spike");
    public static readonly string SpikeWarning = BossSprites.Part("arena", "spike_warning");
    /// <summary>A spike cluster, in world units.</summary>
    public const float SpikeWidth = 1.6f;
    public const float SpikeHeight = 2.2f;
    /// <summary>
    /// Each swatch runs from its lightest colour to its darkest; the seams and the mouth borrow the
    /// darkest as their line colour.
    /// </summary>
    private static readonly Swatch Stone = new(Tone.Hex(0xD6CFC4), Tone.Hex(0x958C80), Tone.Hex(0x625A52));
    private static readonly Swatch DarkStone = new(Tone.Hex(0xA89E92), Tone.Hex(0x6E665D), Tone.Hex(0x4A443E));
    private static readonly Swatch Moss = new(Tone.Hex(0x9BD66A), Tone.Hex(0x5E9E3A), Tone.Hex(0x3C6E22));
    private static readonly SKColor EyeHalo = Tone.Hex(0x5FE8FF);
    private static readonly SKColor EyeCore = Tone.Hex(0x2FB8E8);
    private static readonly SKColor Warning = Tone.Hex(0xFF3B2E);

    public static void Register(PainterRegistry registry)
    {
        float w = BodyWidth / 2f;
        // The origin is the middle of the base, so the box rises 260 pixels above it and leaves 8
        // below for the outline.
        CharacterStyle.AddPart(registry, Body, new SKRect(-w, -BodyHeight, w, 8f), PaintBody);
        // One box for both heads, 200 wide and 190 high, so swapping the plain head for the dizzy
        // one does not shift it on its bone.
        var head = new SKRect(-HeadWidth / 2f - 10f, -HeadWidth, HeadWidth / 2f + 10f, 10f);
        CharacterStyle.AddPart(registry, Head, head, c => PaintHead(c, dizzy: false));
        CharacterStyle.AddPart(registry, DizzyHead, head, c => PaintHead(c, dizzy: true));
        CharacterStyle.AddPart(registry, Fist, new SKRect(-58f, -54f, 58f, 54f), c =>
        {
            using SKPath fist = Shapes.RoundedPolygon(16f, -50f, -30f, -10f, -48f, 44f, -36f, 50f, 30f, 6f, 48f, -46f, 34f);
            HouseStyle.Part(c, fist, DarkStone, 7f);
            using SKPath knuckle = Shapes.Polyline(-30f, -10f, 0f, -14f, 30f, -8f);
            CharacterStyle.Line(c, knuckle, DarkStone.Deep, 4f);
        });
        // The box reaches further left than right because the toe points left, the way the golem
        // faces.
        CharacterStyle.AddPart(registry, Foot, new SKRect(-62f, -34f, 52f, 30f), c =>
        {
            using SKPath foot = Shapes.RoundedPolygon(12f, -58f, 26f, -46f, -28f, 40f, -30f, 48f, 26f);
            HouseStyle.Part(c, foot, DarkStone, 7f);
        });
        // The size is declared in world units, so it is turned into pixels here for the box and
        // the shapes.
        float sw = SpikeWidth * CharacterStyle.PixelsPerUnit, sh = SpikeHeight * CharacterStyle.PixelsPerUnit;
        CharacterStyle.AddPart(registry, Spike, new SKRect(-sw / 2f, -sh, sw / 2f, 4f), c =>
        {
            // The two side spikes come first and the tall one last, so it stands in front. Its
            // half-width of 0.24 sw reaches past the sides' inner edges at 0.1 sw, which closes
            // the gaps between them.
            foreach ((float x, float top, float half) in new[] { (-sw * 0.3f, sh * 0.8f, sw * 0.2f), (sw * 0.3f, sh * 0.75f, sw * 0.2f), (0f, sh - 6f, sw * 0.24f) })
            {
                using SKPath spike = Shapes.RoundedPolygon(4f, x - half, 0f, x + half, 0f, x, -top);
                HouseStyle.Part(c, spike, Palette.Steel, 6f);
            }
        });
        CharacterStyle.AddPart(registry, SpikeWarning, new SKRect(-sw / 2f, -40f, sw / 2f, 20f), c =>
        {
            using SKPath mark = Shapes.RoundRect(-sw / 2f + 6f, -14f, sw / 2f - 6f, 14f, 12f);
            // The glow goes down before the solid mark, so only the light spilling past its edge
            // stays visible. The box is taller than the mark to give that light room.
            BossPortraitStyle.Glow(c, mark, Warning.WithAlpha(200), 10f);
            HouseStyle.Solid(c, mark, Warning.WithAlpha(230));
            foreach (float x in new[] { -sw * 0.25f, 0f, sw * 0.25f })
            {
                using SKPath chevron = Shapes.Polyline(x - 12f, 8f, x, -8f, x + 12f, 8f);
                CharacterStyle.Line(c, chevron, SKColors.White, 5f);
            }
        });
    }

    private static void PaintBody(SKCanvas canvas)
    {
        // Insets the shape from its box by 12 pixels on each side, giving a half-width of 153 and
        // a height of 252.
        float w = BodyWidth / 2f - 12f, h = BodyHeight - 8f;
        using SKPath body = Shapes.RoundedPolygon(30f, -w * 0.75f, 0f, -w, -h * 0.7f, -w * 0.6f, -h, w * 0.6f, -h, w, -h * 0.7f, w * 0.75f, 0f);
        HouseStyle.Shadow(canvas, body, CharacterStyle.Outline);
        HouseStyle.Part(canvas, body, Stone, CharacterStyle.Outline);
        // Inside clips to the body's path, so a seam that is moved cannot run out over the edge.
        CharacterStyle.Inside(canvas, body, () =>
        {
            using SKPath seam = Shapes.Polyline(-w * 0.5f, -h * 0.95f, -w * 0.35f, -h * 0.55f, -w * 0.55f, -h * 0.2f);
            CharacterStyle.Line(canvas, seam, Stone.Deep, 5f);
            using SKPath seam2 = Shapes.Polyline(w * 0.55f, -h * 0.9f, w * 0.4f, -h * 0.45f, w * 0.6f, -h * 0.1f);
            CharacterStyle.Line(canvas, seam2, Stone.Deep, 5f);
        });
        using SKPath rune = Shapes.Polyline(-24f, -h * 0.68f, 0f, -h * 0.48f, 24f, -h * 0.68f, 0f, -h * 0.3f);
        using SKPath runeStroke = Shapes.Stroke(rune, 10f);
        // The rune has been widened from a line into a shape 10 pixels thick, so the same path can
        // be both lit and filled.
        BossPortraitStyle.Glow(canvas, runeStroke, EyeHalo.WithAlpha(180), 9f);
        HouseStyle.Solid(canvas, runeStroke, Tone.Lighten(EyeHalo, 0.5f));
    }

    /// <summary>
    /// Only the eyes depend on dizzy; the stone, moss, brow and mouth are the same in both
    /// pictures.
    /// </summary>
    private static void PaintHead(SKCanvas canvas, bool dizzy)
    {
        float w = HeadWidth / 2f - 8f, h = HeadWidth * 0.72f;
        using SKPath head = Shapes.RoundedPolygon(22f, -w, 0f, -w * 1.05f, -h * 0.8f, -w * 0.5f, -h, w * 0.6f, -h * 0.95f, w, -h * 0.7f, w * 0.9f, 0f);
        HouseStyle.Shadow(canvas, head, CharacterStyle.Outline);
        HouseStyle.Part(canvas, head, Stone, CharacterStyle.Outline);
        using SKPath moss = CharacterStyle.Path(b =>
        {
            // The moss runs over the crown from left to right and returns along a wavy lower edge
            // to its first point. Its top curve peaks at about 1.05 h, a little above the stone,
            // so the moss caps the head.
            b.MoveTo(-w * 0.9f, -h * 0.82f);
            b.CubicTo(-w * 0.6f, -h * 1.15f, w * 0.5f, -h * 1.12f, w * 0.85f, -h * 0.78f);
            b.CubicTo(w * 0.5f, -h * 0.7f, w * 0.3f, -h * 0.85f, 0f, -h * 0.76f);
            b.CubicTo(-w * 0.3f, -h * 0.86f, -w * 0.6f, -h * 0.68f, -w * 0.9f, -h * 0.82f);
            b.Close();
        });
        HouseStyle.Part(canvas, moss, Moss, 5f);
        using SKPath brow = Shapes.RoundRect(-w * 0.85f, -h * 0.66f, w * 0.6f, -h * 0.5f, 10f);
        CharacterStyle.Flat(canvas, brow, DarkStone, 5f);
        // Both eyes sit left of where a front view would put them, at about -41 and 12, which
        // turns the face left. They are painted after the brow, so a spiral, with its top at about
        // -69, overlaps the brow's lower edge at about -65.
        foreach (float x in new[] { -w * 0.5f, w * 0.15f })
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -h * 0.38f, 20f);
            else
            {
                using SKPath eye = Shapes.Oval(new SKRect(x - 18f, -h * 0.46f, x + 18f, -h * 0.3f));
                BossPortraitStyle.GlowingEye(canvas, eye, EyeHalo, EyeCore);
            }
        }
        using SKPath mouth = Shapes.Polyline(-w * 0.45f, -h * 0.14f, -w * 0.15f, -h * 0.18f, w * 0.1f, -h * 0.13f);
        CharacterStyle.Line(canvas, mouth, Stone.Deep, 5f);
    }
}
