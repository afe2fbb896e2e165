using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// A health bar: a slider from 0 to 1 that glides to the share of health left whenever the health changes.
/// Enemy health bars derive from it. When <see cref="fill"/> is set it is hidden while the bar is empty, so a
/// rounded fill does not leave a blob at zero.
/// <code>hpBar.UpdateHpBar(150, 200); // glides from where it is to 0.75 in 0.1 s</code>
/// </summary>
public class HpBar : Behaviour
{
    /// <summary>Seconds the bar takes to reach a new value.</summary>
    public const float GlideSeconds = 0.1f;

    public Slider hpBarSlider = null!;
    public Image? fill;

    protected override void Awake()
    {
        if (!Alive(hpBarSlider))
        {
            Log.Warning($"HpBar '{Name}' has no slider; it shows nothing.");
            return;
        }
        hpBarSlider.OnValueChanged.AddListener(ShowFill);
        ShowFill(hpBarSlider.Value);
    }

    /// <summary>Glides the bar to <paramref name="currentHp"/> / <paramref name="maxHp"/> (0 when there is no maximum).</summary>
    public virtual void UpdateHpBar(float currentHp, float maxHp)
    {
        if (!Alive(hpBarSlider)) return;
        float share = maxHp > 0f ? Math.Clamp(currentHp / maxHp, 0f, 1f) : 0f;
        if (float.IsNaN(share)) share = 0f;
        Runtime.Tweens.Kill(hpBarSlider);
        hpBarSlider.TweenSliderValue(share, GlideSeconds);
    }

    private void ShowFill(float value)
    {
        if (Alive(fill)) fill!.Enabled = value > hpBarSlider.MinValue;
    }
}
