using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Drops a coin into place when it is seen: each time its renderer (on the same object) comes into view, after
/// <see cref="timedelay"/> seconds <see cref="coinObj"/> moves straight up or down to this object's height, at
/// <see cref="speed"/> units per second of the distance between them, with <see cref="ease"/>.
/// </summary>
public sealed class ShowCoinInvisible : Behaviour
{
    public const float DefaultSpeed = 8f;
    public const float DefaultDelay = 0.2f;

    public Transform? coinObj;
    public bool isShow;
    public float speed = DefaultSpeed;
    public float timedelay = DefaultDelay;
    public Ease ease = Ease.OutBack;

    [NotCopied] private Action? drop;

    protected override void OnBecameVisible() => CallAfter(drop ??= Drop, timedelay);

    private void Drop()
    {
        isShow = true;
        if (coinObj is not { IsAlive: true } coin) return;
        float distance = Vector2.Distance(coin.Position, Transform.Position);
        if (speed <= 0f)
        {
            Log.Warning($"ShowCoinInvisible '{Name}': speed {speed} cannot move the coin; it is put in place.");
            coin.Position = new Vector2(coin.Position.X, Transform.Position.Y);
            return;
        }
        coin.TweenMoveY(Transform.Position.Y, distance / speed).SetEase(ease);
    }
}
