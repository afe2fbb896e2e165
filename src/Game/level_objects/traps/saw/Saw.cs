using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A spinning saw blade that costs the hero <see cref="dame"/> (grown with the level number) each time the hero
/// enters it. It rolls along its waypoints <see cref="vtMove"/> back and forth each physics step, or spins on
/// the spot when it has none.
/// </summary>
public sealed class Saw : Behaviour, ITimedHazard
{
    public const int DefaultDame = 20;
    /// <summary>Degrees the blade turns each physics step when it has no path.</summary>
    public const float SpinPerStep = 10f;

    public Transform[] vtMove = [];
    public int index;
    public float speed;
    public bool inscrea = true;
    public Transform? bodySaw;
    public float angleZ;
    public int dame = DefaultDame;

    [NotCopied] private PathForecast? forecast;
    /// <summary>How far the blade's teeth reach from its middle; the forecast's circle.</summary>
    [NotCopied] public float radius = SawKind.Radius;
    private bool scaled;

    protected override void Start()
    {
        if (scaled) return;
        scaled = true;
        dame = LevelDamage.ForLevelPlayed(dame);
    }

    protected override void FixedUpdate()
    {
        if (vtMove.Length == 0)
        {
            if (bodySaw is not null) bodySaw.LocalRotation += SpinPerStep;
            return;
        }
        var walker = new PathWalker { Position = Transform.Position, Index = index, Increasing = inscrea, Angle = angleZ };
        walker.Step(vtMove, speed, Time.FixedDeltaTime);
        Transform.Position = walker.Position;
        (index, inscrea, angleZ) = (walker.Index, walker.Increasing, walker.Angle);
        if (bodySaw is not null) bodySaw.LocalRotation = angleZ;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.CompareTag(Constants.TAG.PLAYER)) Player.Instance.TakeDamage(dame);
    }

    public bool Threatens(Vector2 min, Vector2 max, float secondsAhead)
    {
        var now = new PathWalker { Position = Transform.Position, Index = index, Increasing = inscrea };
        Vector2 at = vtMove.Length == 0 ? now.Position : (forecast ??= new PathForecast()).At(Time, now, vtMove, speed, secondsAhead);
        return HazardGeometry.CircleTouchesBox(at, radius, min, max);
    }
}
