using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "LavaPool" template: the volcano's killing pools. A level places it at the pool's left lip, on the surface,
/// with its <c>length</c> and <c>depth</c>; it is drawn in front of the hero, who sinks into it.
/// </summary>
public static class LavaPoolKind
{
    public static readonly Kind Declaration = new Kind(nameof(LavaPool)).Template(nameof(LavaPool), Build).Sprites(LavaPainters.Register);

    public const int SortingOrder = HeroBuilder.SortingOrder + 4;
    private static readonly Color Deep = new(0xB5, 0x35, 0x12);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity pool = runtime.CreateEntity(nameof(LavaPool), parent);
        pool.Tag = Constants.TAG.SPIKE;
        ShapeRenderer body = runtime.CreateEntity("Body", pool.Transform).AddComponent<ShapeRenderer>();
        body.Shape = ShapeKind.Rectangle;
        body.Pivot = new Vector2(0f, 1f);
        body.Color = Deep;
        body.SortingOrder = SortingOrder;
        LineRenderer crust = runtime.CreateEntity("Crust", pool.Transform).AddComponent<LineRenderer>();
        crust.Sprite = GameArt.Get(LavaSprites.Crust);
        crust.UseWorldSpace = false;
        crust.SortingOrder = SortingOrder + 1;
        pool.AddComponent(new LavaPool { crust = crust, body = body });
        return pool;
    }
}
