using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A waiting overlay that never stays up longer than <see cref="AutoHideSeconds"/> after it is shown.</summary>
public sealed class LoadingPanel : Behaviour
{
    public const float AutoHideSeconds = 20f;
    private const float DotSpinDegreesPerSecond = 240f;
    private static readonly Color Dim = new(43, 27, 18, 170);

    /// <summary>Turns while the panel is up, so the wait reads as work going on.</summary>
    public RectTransform? spinner;

    /// <summary>A hidden overlay over its parent: a dim and a turning coin.</summary>
    public static LoadingPanel Create(RectTransform parent)
    {
        var ui = new UiFactory();
        RectTransform rect = UiFactory.Cover(parent, "LoadingPanel");
        rect.Entity.AddComponent<Image>().Color = Dim; // catches taps, so nothing under it reacts meanwhile
        Image coin = ui.Image(rect, "icon/coin", UiFactory.Middle, Vector2.Zero, new Vector2(140f, 140f), "Spinner");
        LoadingPanel panel = rect.Entity.AddComponent<LoadingPanel>();
        panel.spinner = coin.RectTransform;
        rect.Entity.SetActive(false);
        return panel;
    }

    protected override void OnEnable()
    {
        CancelInvoke(nameof(DeactiveAuto));
        Invoke(nameof(DeactiveAuto), DeactiveAuto, AutoHideSeconds);
    }

    protected override void Update()
    {
        if (Alive(spinner)) spinner!.Transform.LocalRotation -= DotSpinDegreesPerSecond * Time.UnscaledDeltaTime;
    }

    public void DeactiveAuto() => Entity.SetActive(false);
}
