using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Text in the element's rectangle: size in reference pixels, colour, alignment, word wrap, bold, an optional
/// best fit that shrinks the size (down to <see cref="MinFontSize"/>) until the text fits, and the rich-text tags
/// <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;b&gt;</c>. Lines are measured with the runtime's text measurer and
/// each run of each line becomes one text command. Text stays upright when its element is rotated.
/// </summary>
public sealed class Label : Graphic
{
    public const float DefaultFontSize = 36f;
    public const float DefaultMinFontSize = 10f;
    /// <summary>Best fit looks for the largest size that fits in steps of this many reference pixels.</summary>
    private const float BestFitStep = 1f;

    private readonly TextLayout layout = new();
    private string text = "";
    private float fontSize = DefaultFontSize;
    private float minFontSize = DefaultMinFontSize;
    private bool richText = true;
    private bool bold;
    private bool wrap = true;
    private bool bestFit;
    private float lineSpacing = 1f;

    // What the cached layout was built from.
    [NotCopied] private bool layoutValid;
    [NotCopied] private bool textParsed;
    [NotCopied] private float builtWidth, builtHeight;
    [NotCopied] private ITextMeasurer? builtMeasurer;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            textParsed = false;
            layoutValid = false;
        }
    }

    /// <summary>Reference pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set { if (CheckSize(value) && value != fontSize) { fontSize = value; layoutValid = false; } }
    }

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set { if (CheckSize(value) && value != minFontSize) { minFontSize = value; layoutValid = false; } }
    }

    public bool Bold { get => bold; set { if (bold != value) { bold = value; layoutValid = false; } } }

    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; layoutValid = false; } } }

    /// <summary>Shrink the size until the text fits the rectangle.</summary>
    public bool BestFit { get => bestFit; set { if (bestFit != value) { bestFit = value; layoutValid = false; } } }

    public bool RichText
    {
        get => richText;
        set { if (richText != value) { richText = value; textParsed = false; layoutValid = false; } }
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set { if (value > 0f && lineSpacing != value) { lineSpacing = value; layoutValid = false; } }
    }

    public HorizontalAlignment HorizontalAlignment { get; set; }
    public VerticalTextAlignment VerticalAlignment { get; set; }

    /// <summary>Size actually used after best fit, in reference pixels.</summary>
    public float ShownFontSize { get { EnsureLayout(RectTransform.Rect); return layout.FontSize; } }

    public int LineCount { get { EnsureLayout(RectTransform.Rect); return layout.LineCount; } }

    /// <summary>Width of the widest line and height of all lines, in reference units.</summary>
    public Vector2 TextSize { get { EnsureLayout(RectTransform.Rect); return new Vector2(layout.Width, layout.Height); } }

    protected internal override void Populate(UiDrawContext context)
    {
        Color baseColor = TintedColor;
        if (text.Length == 0 || baseColor.A == 0) return;
        UiRect rect = context.Rect;
        EnsureLayout(rect);

        // Layout is in reference units; the element's scale and the canvas scale turn it into pixels here.
        Vector2 pixels = context.PixelScale;
        Vector2 centre = context.ToScreen(rect.Center);
        float left = centre.X - rect.Width * pixels.X * 0.5f;
        float width = rect.Width * pixels.X;
        float height = rect.Height * pixels.Y;
        float top = centre.Y - height * 0.5f;
        float blockHeight = layout.Height * pixels.Y;
        top += VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => (height - blockHeight) * 0.5f,
            VerticalTextAlignment.Bottom => height - blockHeight,
            _ => 0f,
        };
        float lineHeight = layout.LineHeight * pixels.Y;
        float fontPixels = layout.FontSize * pixels.Y;

        // Coloured runs keep their own colour under the pressed or disabled tint and the label's alpha.
        var runTint = new Color(TransitionTint.R, TransitionTint.G, TransitionTint.B, baseColor.A);
        List<TextLayout.Piece> pieces = layout.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            TextLayout.Piece piece = pieces[i];
            float lineWidth = layout.LineWidths[piece.Line] * pixels.X;
            float x = left + HorizontalAlignment switch
            {
                HorizontalAlignment.Center => (width - lineWidth) * 0.5f,
                HorizontalAlignment.Right => width - lineWidth,
                _ => 0f,
            };
            Color color = piece.HasColor ? Multiply(piece.Color, runTint) : baseColor;
            var at = new Vector2(x + piece.X * pixels.X, top + piece.Line * lineHeight);
            context.AddText(piece.Text, at, fontPixels, color, piece.Bold);
        }
    }

    private void EnsureLayout(UiRect rect)
    {
        ITextMeasurer measurer = Runtime.Rendering.TextMeasurer;
        if (layoutValid && builtMeasurer == measurer && builtWidth == rect.Width && (!bestFit || builtHeight == rect.Height)) return;
        if (!textParsed)
        {
            layout.SetText(text, richText);
            textParsed = true;
        }
        builtMeasurer = measurer;
        builtWidth = rect.Width;
        builtHeight = rect.Height;
        layoutValid = true;

        float size = fontSize;
        if (bestFit && !Fits(measurer, size, rect))
        {
            // Largest whole step between the minimum and the set size that fits; the minimum if none does.
            float low = minFontSize, high = size;
            while (high - low > BestFitStep)
            {
                float middle = MathF.Floor((low + high) * 0.5f);
                if (middle <= low) break;
                if (Fits(measurer, middle, rect)) low = middle; else high = middle;
            }
            size = MathF.Min(low, fontSize);
        }
        layout.Build(measurer, size, bold, wrap, rect.Width, lineSpacing, makePieces: true);
    }

    private bool CheckSize(float size)
    {
        if (size > 0f && float.IsFinite(size)) return true;
        Log.Warning($"Label '{(Entity is null ? "?" : Name)}': font size {size} is not a positive number; keeping the old one.");
        return false;
    }

    private bool Fits(ITextMeasurer measurer, float size, UiRect rect) =>
        layout.Build(measurer, size, bold, wrap, rect.Width, lineSpacing, makePieces: false) && layout.Height <= rect.Height;
}
