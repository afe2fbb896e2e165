using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>While switched on, slides <see cref="target"/> toward <see cref="targetMemvent"/> at <see cref="speed"/>.</summary>
public sealed class MoveObjecWhenActive : Behaviour
{
    public const float DefaultSpeed = 2.5f;

    public Transform? target;
    public Transform? targetMemvent;
    public float speed = DefaultSpeed;

    protected override void Update()
    {
        if (target is null || targetMemvent is null) return;
        target.Position = PathWalker.MoveTowards(target.Position, targetMemvent.Position, speed * Time.DeltaTime);
    }
}
