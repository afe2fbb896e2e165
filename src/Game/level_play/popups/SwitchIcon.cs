using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>The icon beside a switch, showing its on or off picture however the switch was changed.</summary>
public sealed class SwitchIcon : Behaviour
{
    private Toggle toggle = null!;
    private Image icon = null!;
    private Sprite on = null!, off = null!;

    internal void Init(Toggle source, Image picture, Sprite onSprite, Sprite offSprite)
    {
        toggle = source;
        icon = picture;
        on = onSprite;
        off = offSprite;
        Show();
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        Sprite wanted = toggle.IsOn ? on : off;
        if (!ReferenceEquals(icon.Sprite, wanted)) icon.Sprite = wanted;
    }
}
