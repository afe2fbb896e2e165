using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Tweens on UI elements, set up like any tween: <c>panel.TweenAnchoredPositionY(0f, 0.3f).SetUnscaled()</c>.
/// The element is the tween's target, so <see cref="TweenSystem.Kill"/> on it stops them and destroying it ends
/// them silently. Accessors are static, so starting one makes no closure.
/// </summary>
public static class UiTweenExtensions
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(rect.Runtime, rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, duration);

    /// <summary>Moves along x only, leaving y free for other tweens.</summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float to, float duration) =>
        Tween.To(rect.Runtime, rect, static r => r.AnchoredPosition.X,
            static (r, x) => r.AnchoredPosition = new Vector2(x, r.AnchoredPosition.Y), to, duration);

    /// <summary>Moves along y only, leaving x free for other tweens.</summary>
    public static Tween TweenAnchoredPositionY(this RectTransform rect, float to, float duration) =>
        Tween.To(rect.Runtime, rect, static r => r.AnchoredPosition.Y,
            static (r, y) => r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, y), to, duration);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(rect.Runtime, rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, to, duration);

    /// <summary>The group's alpha, 0..1.</summary>
    public static Tween TweenFade(this CanvasGroup group, float to, float duration) =>
        Tween.To(group.Runtime, group, static g => g.Alpha, static (g, a) => g.Alpha = a, to, duration);

    /// <summary>The alpha of an image's or a label's colour, 0..1.</summary>
    public static Tween TweenFade(this Graphic graphic, float to, float duration) =>
        Tween.To(graphic.Runtime, graphic, static g => g.Alpha, static (g, a) => g.Alpha = a, to, duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(graphic.Runtime, graphic, static g => g.Color, static (g, c) => g.Color = c, to, duration);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.To(image.Runtime, image, static i => i.FillAmount, static (i, f) => i.FillAmount = f, to, duration);

    public static Tween TweenSliderValue(this Slider slider, float to, float duration) =>
        Tween.To(slider.Runtime, slider, static s => s.Value, static (s, v) => s.Value = v, to, duration);
}
