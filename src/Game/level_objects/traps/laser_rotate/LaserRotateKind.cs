/*
 * Builds an entity whose LaserRotate walks parallel arrays by index, so slot i of each array must
 * belong to the same ray. Build sizes the arrays from Rays, fills each slot in one loop, then puts
 * the spinner and the laser on the same root.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "LaserRotate" template: a hub with <see cref="Rays"/> killing rays at even angles, on a
/// <see cref="RotateObject"/> so they sweep round (its <c>speed</c> is set from the map, 0 for still rays).
/// </summary>
public static class LaserRotateKind
{
    public const int Rays = 4;
    public const float HubRadius = 0.55f;

    public static readonly Kind Declaration = new Kind(nameof(LaserRotate)).Template(nameof(LaserRotate), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity root = TrapParts.Root(runtime, parent, nameof(LaserRotate));
        RunObjectParts.Sprite(runtime, root.Transform, "Hub", TrapSprites.LaserHead, Vector2.Zero, TrapKinds.BackOrder);
        var laser = new LaserRotate
        {
            startTrans = new Transform[Rays], endTrans = new Transform[Rays], beamStart = new Transform[Rays],
            beamEnd = new Transform[Rays], line = new LineRenderer[Rays], direction = new Vector2[Rays],
        };
        Transform beams = RunObjectParts.Child(runtime, root.Transform, "Beams", Vector2.Zero).Transform;
        for (int i = 0; i < Rays; i++)
        {
            // Splits a full turn evenly: with four rays, i = 1 gives a quarter turn, so the
            // direction is about (0, 1) and the start lies at (0, 0.55).
            float a = MathF.Tau * i / Rays;
            Vector2 out_ = new(MathF.Cos(a), MathF.Sin(a));
            // Kept in the start point's local space; LaserRotate converts it to world space on
            // each cast, so the ray turns with the root.
            laser.direction[i] = out_;
            laser.startTrans[i] = TrapParts.Point(runtime, root.Transform, $"Start{i}", out_ * HubRadius);
            laser.endTrans[i] = TrapParts.Point(runtime, beams, $"End{i}", out_ * HubRadius);
            laser.line[i] = TrapParts.Beam(runtime, beams, $"Line{i}");
            laser.beamStart[i] = TrapParts.Cap(runtime, beams, $"CapStart{i}");
            laser.beamEnd[i] = TrapParts.Cap(runtime, beams, $"CapEnd{i}");
        }
        root.AddComponent(new RotateObject { speed = 0f });
        root.AddComponent(laser);
        return root;
    }
}
