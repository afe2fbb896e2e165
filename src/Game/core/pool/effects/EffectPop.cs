using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A sprite of an effect that pops in and fades out each time it is enabled: after <see cref="delay"/> it grows
/// from <see cref="startScale"/> to <see cref="peakScale"/>, holds, then fades away while drifting to
/// <see cref="endScale"/>, turning by <see cref="spin"/> degrees over its life. The sprite is the first one on
/// this entity or below it, so a pivot entity can swing a sprite placed off-centre.
/// </summary>
public sealed class EffectPop : Behaviour
{
    public float delay;
    public float startScale;
    public float peakScale = 1f;
    public float popTime = 0.12f;
    public Ease popEase = Ease.OutBack;
    public float holdTime;
    public float endScale = 1f;
    public float fadeTime = 0.25f;
    public Ease fadeEase = Ease.InQuad;
    public float spin;
    /// <summary>Starts at a random turn each time, so repeated bursts do not look stamped.</summary>
    public bool randomTurn;
    public Color color = Color.White;

    [NotCopied] private SpriteRenderer? sprite;

    /// <summary>Seconds from enable until the sprite has faded out.</summary>
    public float Duration => delay + popTime + holdTime + fadeTime;

    protected override void Awake() => sprite = GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnEnable()
    {
        Stop();
        if (sprite is null) return;
        Transform t = Transform;
        t.LocalScale = new Vector2(startScale);
        if (randomTurn) t.LocalRotation = Runtime.Random.NextSingle() * 360f;
        sprite.Color = color;

        float fadeAt = delay + popTime + holdTime;
        t.TweenScale(peakScale, popTime).SetEase(popEase).SetDelay(delay);
        t.TweenScale(endScale, fadeTime).SetEase(Ease.OutQuad).SetDelay(fadeAt);
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        Tween.To(Runtime, sprite, static s => s.Color, static (s, c) => s.Color = c, clear, fadeTime).SetEase(fadeEase).SetDelay(fadeAt);
        if (spin != 0f) t.TweenLocalRotate(t.LocalRotation + spin, Duration).SetEase(Ease.OutCubic);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        Transform.KillTweens();
        if (sprite is not null) Runtime.Tweens.Kill(sprite);
    }
}
