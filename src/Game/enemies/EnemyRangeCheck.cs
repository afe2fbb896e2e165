using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A box sensor for the hero, usually a child of the enemy that asks it. Its marker turns red while the hero is
/// inside; it looks every frame by itself, so the marker follows the hero even when nobody asks.
/// </summary>
public sealed class EnemyRangeCheck : Behaviour
{
    public Vector2 sizeAttack;
    public SpriteRenderer? spriteCheck;
    public int layerAttack;

    private static readonly Color Seen = new(1f, 0f, 0f, 1f);

    public bool CheckIsRange()
    {
        bool found = Runtime.Physics.OverlapBox(Transform.Position, sizeAttack, 0f, layerAttack) is not null;
        if (spriteCheck is not null) spriteCheck.Color = found ? Seen : Color.White;
        return found;
    }

    protected override void Update() => CheckIsRange();
}
