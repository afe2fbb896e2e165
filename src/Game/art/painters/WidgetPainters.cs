using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Toggles, sliders and progress bars. Each track and its fill share one size and one shape, so the UI can lay
/// the fill over the track in the same rectangle and shorten it (fill amount or width) without lining anything up.
/// </summary>
internal static class WidgetPainters
{
    private const float Outline = 8f;
    private const float InnerLine = 4f;

    private const int ToggleWidth = 168, ToggleHeight = 96;
    private const int KnobSize = 96;
    private const int SliderWidth = 256, SliderHeight = 64;
    private const int HandleSize = 88;
    private const int BarWidth = 320, BarHeight = 72;
    /// <summary>Gap between a track's outline and the fill laid in it.</summary>
    private const float FillGap = 3f;

    public static void Register(PainterRegistry registry)
    {
        registry.Add(ArtNames.ToggleOn, ToggleWidth, ToggleHeight, (canvas, bounds) => ToggleTrack(canvas, bounds, Palette.Green));
        registry.Add(ArtNames.ToggleOff, ToggleWidth, ToggleHeight, (canvas, bounds) => ToggleTrack(canvas, bounds, Palette.Grey));
        registry.Add(ArtNames.ToggleKnob, KnobSize, KnobSize, Knob);
        registry.AddNineSlice(ArtNames.SliderTrack, SliderWidth, SliderHeight, Track, sides: SliderHeight / 2, top: 0, bottom: 0);
        registry.AddNineSlice(ArtNames.SliderFill, SliderWidth, SliderHeight, (canvas, bounds) => Fill(canvas, bounds, Palette.Orange),
            sides: SliderHeight / 2, top: 0, bottom: 0);
        registry.Add(ArtNames.SliderHandle, HandleSize, HandleSize, Handle);
        registry.AddNineSlice(ArtNames.ProgressFrame, BarWidth, BarHeight, Track, sides: BarHeight / 2, top: 0, bottom: 0);
        registry.AddNineSlice(ArtNames.ProgressFill, BarWidth, BarHeight, (canvas, bounds) => Fill(canvas, bounds, Palette.Green),
            sides: BarHeight / 2, top: 0, bottom: 0);
    }

    /// <summary>The pill every track and fill is drawn in: room for the outline and a shadow below.</summary>
    private static SKRect Pill(SKRect bounds) => HouseStyle.BodyRect(bounds, Outline);

    private static void ToggleTrack(SKCanvas canvas, SKRect bounds, Swatch swatch)
    {
        SKRect pill = Pill(bounds);
        using SKPath shape = Shapes.RoundRect(pill, pill.Height / 2f);
        HouseStyle.Shadow(canvas, shape, Outline);
        // Sunk into the screen: dark at the top, lit at the bottom.
        HouseStyle.Gradient(canvas, shape, swatch.Dark, swatch.Light);
        HouseStyle.InnerShadow(canvas, shape, Outline * 1.8f, swatch.Deep, 200);
        HouseStyle.Shade(canvas, shape, Outline * 1.2f, Tone.Lighten(swatch.Light, 0.4f), 150);
        HouseStyle.Outline(canvas, shape, Outline);
    }

    private static void Knob(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        float radius = MathF.Min(body.Width, body.Height) / 2f;
        using SKPath shape = Shapes.Circle(body.MidX, body.MidY, radius);
        HouseStyle.ShadowedPart(canvas, shape, Palette.Glyph, Outline);
        using SKPath dimple = Shapes.Circle(body.MidX, body.MidY, radius * 0.42f);
        HouseStyle.Gradient(canvas, dimple, Palette.Glyph.Deep, Palette.Glyph.Light);
        HouseStyle.Outline(canvas, dimple, InnerLine * 0.75f, Palette.Glyph.Deep);
    }

    private static void Track(SKCanvas canvas, SKRect bounds)
    {
        SKRect pill = Pill(bounds);
        using SKPath shape = Shapes.RoundRect(pill, pill.Height / 2f);
        HouseStyle.Shadow(canvas, shape, Outline);
        HouseStyle.Gradient(canvas, shape, Palette.Track.Deep, Palette.Track.Dark);
        HouseStyle.InnerShadow(canvas, shape, Outline * 1.3f, Palette.Outline, 120);
        HouseStyle.Shade(canvas, shape, Outline * 1.0f, Palette.Track.Light, 90);
        HouseStyle.Outline(canvas, shape, Outline);
    }

    /// <summary>A fill lies inside a track's outline, so it has only a thin edge of its own.</summary>
    private static void Fill(SKCanvas canvas, SKRect bounds, Swatch swatch)
    {
        SKRect pill = Pill(bounds);
        float inset = Outline / 2f + FillGap;
        var inner = new SKRect(pill.Left + inset, pill.Top + inset, pill.Right - inset, pill.Bottom - inset);
        using SKPath shape = Shapes.RoundRect(inner, inner.Height / 2f);
        HouseStyle.Gradient(canvas, shape, swatch.Light, swatch.Dark);
        HouseStyle.Shade(canvas, shape, InnerLine * 1.6f, swatch.Deep, 150);
        HouseStyle.Highlight(canvas, shape, InnerLine * 1.5f, 190);
        HouseStyle.Outline(canvas, shape, InnerLine * 0.75f, Tone.Darken(swatch.Deep, 0.3f));
    }

    private static void Handle(SKCanvas canvas, SKRect bounds)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        float radius = MathF.Min(body.Width, body.Height) / 2f;
        using SKPath shape = Shapes.Circle(body.MidX, body.MidY, radius);
        HouseStyle.ShadowedPart(canvas, shape, Palette.Glyph, Outline);
        using SKPath jewel = Shapes.Circle(body.MidX, body.MidY, radius * 0.45f);
        HouseStyle.Part(canvas, jewel, Palette.Orange, InnerLine);
    }
}
