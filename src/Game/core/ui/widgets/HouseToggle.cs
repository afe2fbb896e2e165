using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// The kit's switch: a green track when on, a grey one when off, and a knob that slides to the lit end. The
/// engine's <see cref="Engine.UI.Toggle"/> holds the state; this follows it, however it was changed.
/// </summary>
public sealed class HouseToggle : Behaviour
{
    private RectTransform knob = null!;
    private bool shownOn;
    private float knobTravel;

    public Toggle Toggle { get; private set; } = null!;

    public bool IsOn
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    public UiEvent<bool> OnValueChanged => Toggle.OnValueChanged;

    internal void Init(Toggle toggle, RectTransform knobRect, float travel)
    {
        Toggle = toggle;
        knob = knobRect;
        knobTravel = travel;
        shownOn = toggle.IsOn;
        knob.AnchoredPosition = new Vector2(KnobX(shownOn), 0f);
    }

    protected override void LateUpdate()
    {
        bool on = Toggle.IsOn;
        if (on == shownOn) return;
        shownOn = on;
        Runtime.Tweens.Kill(knob);
        knob.TweenAnchoredPositionX(KnobX(on), WidgetStyle.ToggleSlideSeconds).SetEase(Ease.OutQuad).SetUnscaled();
    }

    private float KnobX(bool on) => on ? knobTravel : -knobTravel;
}
