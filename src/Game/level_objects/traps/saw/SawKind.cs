using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "Saw" template: a steel blade with a red hub in front of the hero, its trigger a little inside the teeth.</summary>
public static class SawKind
{
    public static readonly float Radius = TrapPainters.SawRadius / TrapParts.Pixels * 0.85f;

    public static readonly Kind Declaration = new Kind(nameof(Saw)).Template(nameof(Saw), Build).Sprites(TrapPainters.RegisterSaw);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity saw = TrapParts.Root(runtime, parent, nameof(Saw), Constants.TAG.TRAP);
        saw.AddComponent<CircleCollider>().IsTrigger = true;
        saw.GetComponent<CircleCollider>()!.Radius = Radius;
        SpriteRenderer blade = RunObjectParts.Sprite(runtime, saw.Transform, "Blade", TrapSprites.SawBlade, Vector2.Zero, TrapKinds.FrontOrder);
        saw.AddComponent(new Saw { bodySaw = blade.Transform });
        return saw;
    }
}
