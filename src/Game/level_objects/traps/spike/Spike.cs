using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A spiked ball rolling along its waypoints (or spinning on the spot), but only while the hero is within
/// <see cref="WakeDistance"/> horizontally. It hurts through its "Spike" tag: touching it is death.
/// </summary>
public sealed class Spike : Behaviour, ITimedHazard
{
    public const float WakeDistance = 15f;
    /// <summary>Degrees the ball turns each frame when it has no path.</summary>
    public const float SpinPerFrame = 5f;

    public Transform[] vtMove = [];
    public int index;
    public float speed;
    public bool inscrea = true;
    public Transform? bodySaw;
    public float angleZ;

    [NotCopied] private PathForecast? forecast;
    [NotCopied] public float radius = SpikeKind.Radius;

    private bool HeroNear => Player.Instance is { IsAlive: true } hero && MathF.Abs(hero.Transform.Position.X - Transform.Position.X) <= WakeDistance;

    protected override void Update()
    {
        if (!HeroNear) return;
        if (vtMove.Length == 0)
        {
            if (bodySaw is not null) bodySaw.LocalRotation += SpinPerFrame;
            return;
        }
        var walker = new PathWalker { Position = Transform.Position, Index = index, Increasing = inscrea, Angle = angleZ };
        walker.Step(vtMove, speed, Time.DeltaTime);
        Transform.Position = walker.Position;
        (index, inscrea, angleZ) = (walker.Index, walker.Increasing, walker.Angle);
        if (bodySaw is not null) bodySaw.LocalRotation = angleZ;
    }

    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        var now = new PathWalker { Position = Transform.Position, Index = index, Increasing = inscrea };
        Vector2 at = vtMove.Length == 0 ? now.Position : (forecast ??= new PathForecast()).At(Time, now, vtMove, speed, secondsAhead);
        return HazardGeometry.CircleTouchesBox(at, radius, min, max);
    }
}
