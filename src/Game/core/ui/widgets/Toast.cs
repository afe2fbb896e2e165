using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A short message on a dark pill that pops in, stays a moment and fades away; a new message replaces the one
/// showing. It ignores pointers, so it never blocks a button under it.
/// </summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 1.4f;
    private const float PopSeconds = 0.24f;
    private const float FadeOutSeconds = 0.35f;
    private const float PopScale = 0.85f;

    private CanvasGroup group = null!;

    public OutlinedLabel Label { get; private set; } = null!;
    public string Text => Label.Text;
    /// <summary>True from <see cref="Show"/> until it has faded out.</summary>
    public bool IsShowing => group.Alpha > 0f;

    internal void Init(CanvasGroup canvasGroup, OutlinedLabel label)
    {
        group = canvasGroup;
        Label = label;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }

    public void Show(string text)
    {
        Label.Text = text;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Kill(Transform);
        group.Alpha = 1f;
        Transform.LocalScale = new Vector2(PopScale);
        Transform.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack).SetUnscaled();
        group.TweenFade(0f, FadeOutSeconds).SetDelay(ShowSeconds).SetEase(Ease.InQuad).SetUnscaled();
    }
}
