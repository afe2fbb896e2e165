using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A sunk track with a green fill that grows from the left. The fill is nine-sliced and always at least its own
/// height wide, so its rounded ends keep their shape at any value; at 0 it hides. With <see cref="ShowsPercent"/>
/// its label reads the value as a whole percentage.
/// <code>bar.TweenValue(1f, 2f).SetLoops(-1, LoopType.Yoyo);</code>
/// </summary>
public sealed class ProgressBar : Behaviour
{
    private const int PercentSteps = 100;
    /// <summary>"0%" to "100%", made once, so a bar counting every frame makes no strings.</summary>
    private static readonly string[] PercentTexts = MakePercentTexts();

    private float value;
    private int shownPercent = -1;

    public Image Frame { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public OutlinedLabel Label { get; private set; } = null!;

    /// <summary>Writes the value into <see cref="Label"/> as "42%"; off, the label shows whatever it is given.</summary>
    public bool ShowsPercent { get; set; }

    /// <summary>0..1.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public Tween TweenValue(float to, float duration) =>
        Tween.To(Runtime, this, static bar => bar.Value, static (bar, v) => bar.Value = v, to, duration);

    internal void Init(Image frame, Image fill, OutlinedLabel label)
    {
        Frame = frame;
        Fill = fill;
        Label = label;
        Refresh();
    }

    private void Refresh()
    {
        if (Fill is null) return;
        RectTransform rect = Fill.RectTransform;
        var anchorMax = new Vector2(value, 1f);
        if (rect.AnchorMax != anchorMax) rect.AnchorMax = anchorMax;
        Fill.Enabled = value > 0f;
        if (!ShowsPercent) return;
        int percent = (int)MathF.Round(value * PercentSteps);
        if (percent == shownPercent) return;
        shownPercent = percent;
        Label.Text = PercentTexts[percent];
    }

    private static string[] MakePercentTexts()
    {
        var texts = new string[PercentSteps + 1];
        for (int i = 0; i <= PercentSteps; i++) texts[i] = $"{i}%";
        return texts;
    }
}
