using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "LaserNormal" template: an emitter whose killing ray points down its local down (turn the map object to
/// aim it: a quarter turn counter-clockwise shoots to the right).
/// </summary>
public static class LaserNormalKind
{
    public static readonly Kind Declaration = new Kind(nameof(LaserNormal)).Template(nameof(LaserNormal), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = TrapParts.Root(runtime, parent, nameof(LaserNormal));
        SpriteRenderer emitter = RunObjectParts.Sprite(runtime, root.Transform, "Emitter", TrapSprites.LaserEmitter, Vector2.Zero, TrapKinds.BackOrder);
        emitter.Transform.LocalRotation = -90f; // the nozzle is drawn pointing right; the ray leaves downward
        Transform start = TrapParts.Point(runtime, root.Transform, "Start", new Vector2(0f, -0.4f));
        Transform end = TrapParts.Point(runtime, root.Transform, "End", new Vector2(0f, -0.4f));
        root.AddComponent(new LaserNormal
        {
            startTrans = start, endTrans = end,
            line = TrapParts.Beam(runtime, root.Transform, "Line"),
            beamStart = TrapParts.Cap(runtime, root.Transform, "CapStart"),
            beamEnd = TrapParts.Cap(runtime, root.Transform, "CapEnd"),
        });
        return root;
    }
}
