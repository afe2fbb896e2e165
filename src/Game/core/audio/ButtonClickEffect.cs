using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Makes a button swell a little while it is pressed. The scale runs on real time, so buttons of a paused
/// game respond too.
/// </summary>
public sealed class ButtonClickEffect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 1.05f;
    public const float ReleasedScale = 1f;
    public const float ScaleSeconds = 0.1f;

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(PressedScale);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(ReleasedScale);

    private void ScaleTo(float scale)
    {
        Runtime.Tweens.Kill(Transform);
        Transform.TweenScale(scale, ScaleSeconds).SetEase(Ease.Linear).SetUnscaled();
    }
}
