using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "LaserThing" template: a turret hanging from its mount (the origin), turning about it and firing down its
/// barrel; a spark where the beam ends; a damaging trigger along the beam, whose
/// <see cref="LaserTrap"/> sits on the turret itself so a level sets its <c>dame</c> there.
/// </summary>
public static class LaserThingKind
{
    public static readonly Vector2 MuzzleOffset = new(0f, -0.62f);
    public const float TrapThickness = 0.3f;

    public static readonly Kind Declaration = new Kind(nameof(LaserThing)).Template(nameof(LaserThing), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        // The turret turns as a whole: its trigger then keeps its place on the turret's body as it sweeps, and is not
        // rebuilt each step.
        Entity root = TrapParts.Root(runtime, parent, nameof(LaserThing));
        Transform head = root.Transform;
        RunObjectParts.Sprite(runtime, head, "Head", TrapSprites.LaserHead, Vector2.Zero, TrapKinds.BackOrder);
        Transform muzzle = TrapParts.Point(runtime, head, "LaserStart", MuzzleOffset);
        // The trigger along the beam reports to the turret's own body, where the level can set the laser trap's damage.
        TrapParts.Kinematic(root);
        root.AddComponent<LaserTrap>();
        Entity trap = RunObjectParts.Child(runtime, muzzle, "BeamTrap", Vector2.Zero);
        trap.Tag = Constants.TAG.TRAP;
        BoxCollider trigger = TrapParts.Box(trap, new Vector2(TrapThickness, 1f), new Vector2(0f, -0.5f), trigger: true);
        Entity spark = RunObjectParts.Sprite(runtime, root.Transform, "HitEffect", TrapSprites.LaserSpark, Vector2.Zero, TrapKinds.FrontOrder + 2).Entity;
        spark.AddComponent(new RotateObject { speed = 240f });
        spark.SetActive(false);
        root.AddComponent(new LaserThing
        {
            rotatePoint = head, laserStart = muzzle, hitEffect = spark, beamTrap = trigger,
            lineRenderer = TrapParts.Beam(runtime, root.Transform, "Line"),
        });
        return root;
    }
}
