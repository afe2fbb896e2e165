using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Chunky buttons: a glossy face standing on a darker side. The pressed sprite sinks the face onto its side and
/// darkens it; both sprites are the same size, so swapping them never moves the layout.
/// </summary>
internal static class ButtonPainters
{
    private const float Outline = 8f;
    /// <summary>The dark line where the face meets the side.</summary>
    private const float FaceEdge = 3f;
    private const int BigWidth = 360, BigHeight = 150;
    private const int SmallSize = 150;
    private const int CloseSize = 128;
    private const float Corner = 34f;
    /// <summary>How much of the side shows below the face of a button at rest.</summary>
    private const float SideDepth = 14f;
    /// <summary>How far the face sinks when pressed; the rest of the side stays visible.</summary>
    private const float PressTravel = 10f;
    private const float PressedDarken = 0.14f;
    private const float PressedShadowLift = 0.35f;
    private const byte GlossAlpha = 90;
    /// <summary>The close button's cross: arm reach from the centre, bar thickness and outline, as on icons shown on a button.</summary>
    private const float CrossReach = 17f, CrossBar = 16f, CrossOutline = 6f;

    /// <summary>Nine-slice insets of every button: the corners, the lit top and the side below the face stay unstretched.</summary>
    private const float BorderSides = 56f, BorderTop = 54f, BorderBottom = 72f;

    /// <summary>In the order of <see cref="ArtNames.ButtonColours"/>.</summary>
    private static readonly Swatch[] Swatches = [Palette.Green, Palette.Orange, Palette.Blue, Palette.Red, Palette.Purple, Palette.Grey];

    public static void Register(PainterRegistry registry)
    {
        for (int i = 0; i < ArtNames.ButtonColours.Count; i++)
        {
            string colour = ArtNames.ButtonColours[i];
            Swatch swatch = Swatches[i];
            foreach (bool small in (bool[])[false, true])
            foreach (bool pressed in (bool[])[false, true])
            {
                registry.AddNineSlice(ArtNames.Button(colour, small, pressed), small ? SmallSize : BigWidth, small ? SmallSize : BigHeight,
                    (canvas, bounds) => Button(canvas, bounds, swatch, pressed, Corner), BorderSides, BorderTop, BorderBottom);
            }
        }
        registry.Add(ArtNames.CloseButton, CloseSize, CloseSize, (canvas, bounds) => CloseButton(canvas, bounds, pressed: false));
        registry.Add(ArtNames.CloseButtonPressed, CloseSize, CloseSize, (canvas, bounds) => CloseButton(canvas, bounds, pressed: true));
    }

    /// <summary>Draws a button and returns its face, where a label or icon belongs.</summary>
    public static SKRect Button(SKCanvas canvas, SKRect bounds, Swatch swatch, bool pressed, float corner)
    {
        SKRect body = HouseStyle.BodyRect(bounds, Outline);
        float travel = pressed ? PressTravel : 0f;
        if (pressed) swatch = swatch.Darker(PressedDarken);
        var whole = new SKRect(body.Left, body.Top + travel, body.Right, body.Bottom);
        var face = new SKRect(body.Left, body.Top + travel, body.Right, body.Bottom - SideDepth + travel);
        corner = MathF.Min(corner, face.Height / 2f);
        using SKPath wholeShape = Shapes.RoundRect(whole, corner);
        using SKPath faceShape = Shapes.RoundRect(face, corner);

        HouseStyle.Shadow(canvas, wholeShape, Outline, pressed ? PressedShadowLift : 1f);
        HouseStyle.Gradient(canvas, wholeShape, swatch.Deep, Tone.Darken(swatch.Deep, 0.2f));
        HouseStyle.Gradient(canvas, faceShape, swatch.Light, swatch.Dark);
        HouseStyle.Shade(canvas, faceShape, Outline * 1.1f, swatch.Deep, 110);
        HouseStyle.Highlight(canvas, faceShape, Outline * 1.25f, 170);
        float glossInset = Outline * 1.6f;
        var gloss = new SKRect(face.Left + glossInset, face.Top + Outline * 1.1f, face.Right - glossInset, face.MidY);
        HouseStyle.Gloss(canvas, gloss, MathF.Max(2f, corner - glossInset), pressed ? (byte)(GlossAlpha / 2) : GlossAlpha);
        HouseStyle.Outline(canvas, faceShape, FaceEdge, Tone.Darken(swatch.Deep, 0.35f));
        HouseStyle.Outline(canvas, wholeShape, Outline);
        return face;
    }

    private static void CloseButton(SKCanvas canvas, SKRect bounds, bool pressed)
    {
        SKRect face = Button(canvas, bounds, Palette.Red, pressed, float.MaxValue);
        float x = face.MidX, y = face.MidY;
        using SKPath down = Shapes.Line(x - CrossReach, y - CrossReach, x + CrossReach, y + CrossReach);
        using SKPath up = Shapes.Line(x + CrossReach, y - CrossReach, x - CrossReach, y + CrossReach);
        using SKPath downBar = Shapes.Stroke(down, CrossBar);
        using SKPath upBar = Shapes.Stroke(up, CrossBar);
        using SKPath cross = Shapes.Union(downBar, upBar);
        HouseStyle.ShadowedPart(canvas, cross, Palette.Glyph, CrossOutline);
    }
}
