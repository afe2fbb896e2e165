using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "BoxMoving" template: a heavy wooden crate on the ground layer (the hero can stand and jump on it), its origin the middle of its foot.</summary>
public static class BoxMovingKind
{
    public static readonly float Side = GadgetPainters.CrateSize / TrapParts.Pixels;
    public const float Mass = 3f;
    public const float Friction = 0.6f;

    public static readonly Kind Declaration = new Kind(nameof(BoxMoving)).Template(nameof(BoxMoving), Build).Sprites(GadgetPainters.RegisterCrate);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity crate = TrapParts.Root(runtime, parent, nameof(BoxMoving), Constants.TAG.GROUND);
        crate.Layer = Constants.LAYER.GROUND;
        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        TrapParts.Box(crate, new Vector2(Side - 0.06f, Side), new Vector2(0f, Side / 2f)).Friction = Friction;
        RunObjectParts.Sprite(runtime, crate.Transform, "Picture", GadgetSprites.Crate, Vector2.Zero, GadgetParts.Order);
        crate.AddComponent(new BoxMoving { rigidBody = body });
        return crate;
    }
}
