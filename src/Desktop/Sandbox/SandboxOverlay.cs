/*
 * Draws the overlay anew on each call from the rendering service, between OnEnable and OnDisable.
 * Every position is worked out from measured text and the current screen height, so nothing has to
 * be updated when the window changes. The only state is the callback itself; the scroll position
 * follows from the clock. Panels go in at order 0 and text at order 1 of the same layer, which
 * keeps the text above its panel.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>
/// Screen-space drawing over the sandbox: a title panel sized to its measured text, and a strip whose
/// scrolling caption is cut off by the strip's clip rectangle.
/// </summary>
public sealed class SandboxOverlay : Behaviour
{
    public const string Title = "Ember Isles";
    public const string Subtitle = "runtime sandbox";
    public const string Caption = "Text scrolls inside this strip and is clipped at its edges - the scissor at work.";
    private const float TitleSize = 44f;
    private const float SubtitleSize = 22f;
    private const float CaptionSize = 20f;
    private const float Padding = 16f;
    private const float Border = 4f;
    private const float CaptionPixelsPerSecond = 60f;
    private const int StripBottomMargin = 32;
    private static readonly Vector2 PanelOrigin = new(24f, 24f);
    private static readonly Point StripSize = new(420, 48);
    private static readonly Color PanelFill = new(255, 246, 224);
    private static readonly Color TextColor = SandboxArt.Outline;

    /// <summary>
    /// Made once in the constructor so that adding and removing pass the same delegate instance.
    /// </summary>
    private readonly Action<DrawList> draw;

    public SandboxOverlay() => draw = Draw;

    protected override void OnEnable() => Runtime.Rendering.AddOverlay(draw);
    protected override void OnDisable() => Runtime.Rendering.RemoveOverlay(draw);

    private void Draw(DrawList list)
    {
        ITextMeasurer measure = Runtime.Rendering.TextMeasurer;
        Vector2 title = measure.Measure(Title, TitleSize, true);
        Vector2 subtitle = measure.Measure(Subtitle, SubtitleSize, false);
        float width = MathF.Max(title.X, subtitle.X) + Padding * 2f;
        float height = title.Y + subtitle.Y + Padding * 2f;
        Vector2 origin = PanelOrigin;
        Panel(list, origin, new Vector2(width, height));
        list.AddText(DrawSpace.Screen, 0, 1, Title, origin + new Vector2(Padding, Padding), TitleSize, TextColor, bold: true);
        list.AddText(DrawSpace.Screen, 0, 1, Subtitle, origin + new Vector2(Padding, Padding + title.Y), SubtitleSize, TextColor);

        // The strip sits at the bottom of the window whatever its size.
        var strip = new Rectangle((int)PanelOrigin.X, Runtime.Screen.Height - StripSize.Y - StripBottomMargin, StripSize.X, StripSize.Y);
        Panel(list, strip.Location.ToVector2(), strip.Size.ToVector2());
        Vector2 caption = measure.Measure(Caption, CaptionSize, false);
        // One pass covers the caption's own width plus the strip's, so the text enters at the
        // right edge and has wholly left on the left before it wraps. A caption 780 pixels wide
        // travels 1200 pixels, 20 seconds a pass.
        float travel = caption.X + strip.Width;
        float scroll = (Time.UnscaledTime * CaptionPixelsPerSecond) % travel;
        var captionAt = new Vector2(strip.Right - scroll, strip.Y + (strip.Height - caption.Y) * 0.5f);
        // The clip leaves out the border on each side: 420 by 48 becomes 412 by 40, so letters do
        // not run over the frame.
        list.AddText(DrawSpace.Screen, 0, 1, Caption, captionAt, CaptionSize, TextColor, clip: Inset(strip, (int)Border));
    }

    /// <summary>
    /// The frame is a full rectangle with a smaller one over it. Both share a layer and order, so
    /// the fill has to be added second or the border colour would cover it.
    /// </summary>
    private static void Panel(DrawList list, Vector2 at, Vector2 size)
    {
        list.AddRectangle(DrawSpace.Screen, 0, 0, Texture.White, at, at + size, Vector2.Zero, Vector2.One, TextColor);
        list.AddRectangle(DrawSpace.Screen, 0, 0, Texture.White, at + new Vector2(Border), at + size - new Vector2(Border),
            Vector2.Zero, Vector2.One, PanelFill);
    }

    private static Rectangle Inset(Rectangle r, int by) => new(r.X + by, r.Y + by, r.Width - by * 2, r.Height - by * 2);
}
