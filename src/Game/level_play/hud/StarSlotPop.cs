using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The little celebration of a star slot filling: the star pops in from large, and a glow behind it flashes and fades.</summary>
public sealed class StarSlotPop : Behaviour
{
    public const float PopScale = 1.6f;
    public const float PopSeconds = 0.35f;
    public const float GlowSeconds = 0.6f;
    public const float GlowScale = 1.8f;

    /// <summary>The glow behind the star; optional.</summary>
    public Image? glow;

    protected override void OnEnable()
    {
        Transform t = Transform;
        t.KillTweens();
        t.LocalScale = new Vector2(PopScale);
        t.TweenScale(Vector2.One, PopSeconds).SetEase(Ease.OutBack);
        if (!Alive(glow)) return;
        Runtime.Tweens.Kill(glow!);
        glow!.Alpha = 1f;
        glow.TweenFade(0f, GlowSeconds).SetEase(Ease.InQuad);
        Transform g = glow.Transform;
        g.KillTweens();
        g.LocalScale = Vector2.One;
        g.TweenScale(new Vector2(GlowScale), GlowSeconds);
    }
}
