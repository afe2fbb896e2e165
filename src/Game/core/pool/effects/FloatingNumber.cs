using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A floating damage number drawn with the kit's chunky digits. <see cref="Init"/> shows the number, swells it to
/// 1.5 and back, and throws it in one hop to a point up to a unit to either side at its own height; it fades as
/// it lands and goes back to the pool when the hop ends.
/// <code>fx.textDame.Spawn(hero.Position)?.Init(damage);</code>
/// </summary>
public sealed class FloatingNumber : Behaviour
{
    public const int MaxDigits = 5;
    public const int Largest = 99999;
    public const float PopScale = 1.5f;
    public const float PopTime = 0.2f;
    public const float HoldTime = 0.3f;
    public const float ShrinkTime = 0.2f;
    public const float DriftRange = 1f;
    public const float JumpHeight = 3f;
    public const float JumpTime = 0.7f;
    /// <summary>The last part of the hop, in which the number fades out.</summary>
    public const float FadeTime = 0.18f;
    /// <summary>Distance between digit centres in world units: a little under a digit's width, so they hug.</summary>
    public const float DigitAdvance = 0.4f;

    /// <summary>The digit places, ones first.</summary>
    public SpriteRenderer[] digits = [];
    /// <summary>The pictures of 0–9.</summary>
    public Sprite[] digitSprites = [];
    [NotCopied] private float alpha = 1f;
    [NotCopied] private int shown;

    /// <summary>The number on show.</summary>
    public int Value { get; private set; }

    /// <summary>How many digits are on show.</summary>
    public int DigitsShown => shown;

    public static FloatingNumber CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(FloatingNumber));
        var places = new SpriteRenderer[MaxDigits];
        for (int i = 0; i < MaxDigits; i++)
        {
            places[i] = EffectBuilder.Sprite(root, "Digit" + i, sprites.Get(EffectSprites.Digit(0)),
                EffectSorting.FrontOrder + MaxDigits - i, EffectSorting.NumberLayer);
            places[i].Visible = false;
        }
        var pictures = new Sprite[10];
        for (int d = 0; d < pictures.Length; d++) pictures[d] = sprites.Get(EffectSprites.Digit(d));
        FloatingNumber number = root.AddComponent<FloatingNumber>();
        number.digits = places;
        number.digitSprites = pictures;
        return number;
    }

    protected override void OnEnable()
    {
        StopTweens();
        SetAlpha(1f);
    }

    protected override void OnDisable() => StopTweens();

    /// <summary>Shows <paramref name="dame"/> and starts the swell and the hop, after which the number recycles itself.</summary>
    public void Init(int dame)
    {
        Show(dame);
        StopTweens();
        SetAlpha(1f);
        Transform t = Transform;
        t.TweenScale(PopScale, PopTime).OnComplete(this, static n => n.ShrinkBack());
        Vector2 from = t.Position;
        float targetX = from.X + (Runtime.Random.NextSingle() * 2f - 1f) * DriftRange;
        t.TweenJump(new Vector2(targetX, from.Y), JumpHeight, 1, JumpTime).SetEase(Ease.Linear)
            .OnComplete(this, static n => n.Entity.Recycle());
        Tween.To(Runtime, this, static n => n.alpha, static (n, a) => n.SetAlpha(a), 0f, FadeTime)
            .SetEase(Ease.InQuad).SetDelay(JumpTime - FadeTime);
    }

    private void ShrinkBack() => Transform.TweenScale(1f, ShrinkTime).SetDelay(HoldTime);

    private void Show(int dame)
    {
        int value = Math.Clamp(dame, 0, Largest);
        Value = value;
        shown = 0;
        do
        {
            shown++;
            value /= 10;
        } while (value > 0 && shown < MaxDigits);

        int rest = Value;
        float left = (shown - 1) * DigitAdvance * 0.5f;
        for (int i = 0; i < digits.Length; i++)
        {
            SpriteRenderer place = digits[i];
            bool used = i < shown;
            place.Visible = used;
            if (!used) continue;
            if (rest % 10 < digitSprites.Length) place.Sprite = digitSprites[rest % 10];
            rest /= 10;
            place.Transform.LocalPosition = new Vector2(left - i * DigitAdvance, 0f);
        }
    }

    private void SetAlpha(float value)
    {
        alpha = value;
        var tint = new Color(1f, 1f, 1f, MathHelper.Clamp(value, 0f, 1f));
        for (int i = 0; i < digits.Length; i++) digits[i].Color = tint;
    }

    private void StopTweens()
    {
        Transform.KillTweens();
        Runtime.Tweens.Kill(this);
    }
}
