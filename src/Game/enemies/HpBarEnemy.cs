using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The small health bar that floats over an enemy. It shows on each hit (the enemy's damage intake shows it),
/// glides to the share of health left, and hides itself <see cref="timeDeactive"/> seconds after the last hit.
/// It is drawn in the world with two bars rather than a screen slider, and stays upright when its enemy turns.
/// </summary>
public sealed class HpBarEnemy : HpBar
{
    public Transform? target;
    public float timeDeactive = DefaultTimeDeactive;
    public float timeCountdown;
    public float distance;
    /// <summary>The coloured part, pivoted on its left end; its width is the share of health.</summary>
    public Transform? fillBar;
    [NotCopied] private float share = 1f;
    [NotCopied] private bool placed;

    public const float DefaultTimeDeactive = 2f;

    /// <summary>The world bar needs no slider.</summary>
    protected override void Awake() { }

    protected override void Start()
    {
        if (target is null || placed) return;
        placed = true;
        distance = Transform.Position.Y - target.Position.Y;
    }

    public override void UpdateHpBar(float currentHp, float maxHp)
    {
        timeCountdown = timeDeactive;
        float to = maxHp > 0f ? Math.Clamp(currentHp / maxHp, 0f, 1f) : 0f;
        Runtime.Tweens.Kill(this);
        Tween.To(Runtime, this, static b => b.share, static (b, v) => b.SetShare(v), to, GlideSeconds);
    }

    private void SetShare(float value)
    {
        share = value;
        if (fillBar is not null) fillBar.LocalScale = new Vector2(MathF.Max(0f, value), 1f);
    }

    protected override void LateUpdate()
    {
        if (target is not null)
        {
            Transform.Position = new Vector2(target.Position.X, target.Position.Y + distance);
            // A child of an enemy that faces right is mirrored with it: undo that so the bar empties leftwards.
            if (Transform.Parent is { } parent) Transform.LocalScale = new Vector2(parent.LossyScale.X < 0f ? -1f : 1f, 1f);
        }
        if (timeCountdown > 0f) timeCountdown -= Runtime.Time.DeltaTime;
        else Entity.SetActive(false);
    }
}
