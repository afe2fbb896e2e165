using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Floats its object gently up and down around where it was placed, while it is enabled: the key waiting to be
/// picked up, the arrow over an exit.
/// </summary>
public sealed class HoverBob : Behaviour
{
    public const float DefaultHeight = 0.15f;
    public const float DefaultPeriod = 1.2f;

    public float height = DefaultHeight;
    /// <summary>Seconds for one rise and fall.</summary>
    public float period = DefaultPeriod;

    [NotCopied] private Vector2 rest;
    [NotCopied] private bool placed;

    protected override void OnEnable()
    {
        if (!placed)
        {
            rest = Transform.LocalPosition;
            placed = true;
        }
        Transform.LocalPosition = rest;
        Transform.TweenLocalMoveY(rest.Y + height, period / 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
