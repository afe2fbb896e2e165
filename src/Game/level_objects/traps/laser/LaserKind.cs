using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Laser" template: two emitters facing each other with a humming beam between, the beam carrying a
/// <see cref="LaserTrap"/> trigger (the trap itself on the laser's object, so a level sets its <c>dame</c> there). The level places it at the first emitter and points <c>endTrans</c> at a
/// marker where the second stands. This kind also registers every laser's pictures.
/// </summary>
public static class LaserKind
{
    public const float TrapThickness = 0.3f;
    public static readonly Vector2 DefaultReach = new(6f, 0f);

    public static readonly Kind Declaration = new Kind(nameof(Laser))
        .Template(nameof(Laser), Build)
        .Template(nameof(LaserTrap), BuildTrap)
        .Sprites(TrapPainters.RegisterLasers);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = TrapParts.Root(runtime, parent, nameof(Laser));
        Transform start = TrapParts.Point(runtime, root.Transform, "Start", Vector2.Zero);
        Transform end = TrapParts.Point(runtime, root.Transform, "End", DefaultReach);
        RunObjectParts.Sprite(runtime, start, "Emitter", TrapSprites.LaserEmitter, Vector2.Zero, TrapKinds.BackOrder);
        // The beam's trigger reports to the laser's own body, where the level can set the laser trap's damage.
        TrapParts.Kinematic(root);
        root.AddComponent<LaserTrap>();
        Entity beam = RunObjectParts.Child(runtime, root.Transform, "Beam", DefaultReach / 2f);
        beam.Tag = Constants.TAG.TRAP;
        TrapParts.Box(beam, new Vector2(DefaultReach.Length(), TrapThickness), Vector2.Zero, trigger: true);
        root.AddComponent(new Laser
        {
            startTrans = start, endTrans = end, beam = beam,
            line = TrapParts.Beam(runtime, root.Transform, "Line"),
            beamStart = TrapParts.Cap(runtime, root.Transform, "CapStart"),
            beamEnd = TrapParts.Cap(runtime, root.Transform, "CapEnd"),
        });
        return root;
    }

    /// <summary>A bare damaging trigger, one unit square, for a level to lay along a beam of its own.</summary>
    public static Entity BuildTrap(Runtime runtime, Transform? parent)
    {
        Entity trap = TrapParts.Root(runtime, parent, nameof(LaserTrap), Constants.TAG.TRAP);
        TrapParts.Box(trap, Vector2.One, Vector2.Zero, trigger: true);
        trap.AddComponent<LaserTrap>();
        return trap;
    }
}
