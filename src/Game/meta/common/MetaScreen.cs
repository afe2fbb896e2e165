using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// What the home screen and the popups around it share besides their words (<see cref="WordedScreen"/>): the time
/// the screen opened (for how long a feature was looked at), the grow-in of small popups, and a house window whose
/// close button is also the back key.
/// </summary>
public abstract class MetaScreen : WordedScreen
{
    /// <summary>Real seconds since the game started: what open durations are measured in.</summary>
    protected float Now => Runtime.Time.UnscaledTime;

    /// <summary>The saved game when one is loaded, quietly null otherwise (for what only shows).</summary>
    protected static Gamedata? LoadedData() => Gamedata.I is { Data: not null } data ? data : null;

    /// <summary>Scales a panel from nothing to its size with a little overshoot, on real time.</summary>
    protected static void GrowIn(RectTransform panel, float seconds)
    {
        panel.Runtime.Tweens.Kill(panel.Transform);
        panel.Transform.LocalScale = Vector2.Zero;
        panel.Transform.TweenScale(1f, seconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>
    /// A house popup window of <paramref name="size"/> over a dim covering <paramref name="rect"/>, sliding into
    /// place, its close button and the back key calling <paramref name="close"/>.
    /// </summary>
    internal HousePopup BuildWindow(UiFactory ui, RectTransform rect, string titleKey, Vector2 size, Action close)
    {
        HousePopup popup = OpenWindow(ui, rect, titleKey, size);
        popup.CloseButton.OnClick.AddListener(close);
        AddFocus(ui, close, null);
        return popup;
    }
}
