using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A platform looping through its waypoints <see cref="vtMove"/> at <see cref="speed"/> (A, B, C, A, B, C: round,
/// not back and forth), carrying the hero standing on it. Its rail (<see cref="line"/>) is laid between the first
/// two waypoints when they share a column or a row.
/// </summary>
public sealed class Elevator : Behaviour
{
    /// <summary>Closer than this the platform is at a waypoint.</summary>
    public const float ArriveDistance = 0.00001f;

    public Transform[] vtMove = [];
    public int index;
    public float speed = 2f;
    public bool moveDown;
    public bool canMove = true;
    public bool inscrea = true;
    public Transform? nextPos;
    public int nextPosIndex;
    public Transform? line;

    protected override void Start()
    {
        if (vtMove.Length == 0)
        {
            Log.Warning($"Elevator '{Name}' has no waypoints; it stays where it is.");
            return;
        }
        nextPos = vtMove[0];
        nextPosIndex = 0;
        LayRail();
    }

    private void LayRail()
    {
        if (line is null || vtMove.Length < 2) return;
        // The rail stays where it is laid while the platform runs along it.
        if (line.Parent == Transform) line.SetParent(Transform.Parent);
        Vector2 p0 = vtMove[0].Position, p1 = vtMove[1].Position;
        Vector2 scale = line.LocalScale;
        if (p0.X == p1.X)
        {
            line.Position = new Vector2(p0.X, (p0.Y + p1.Y) / 2f);
            line.LocalScale = new Vector2(scale.X, MathF.Abs(p0.Y - p1.Y));
        }
        else if (p0.Y == p1.Y)
        {
            // A rail drawn upright one unit long is laid on its side to run along a row.
            if (line.Entity.GetComponent<SpriteRenderer>() is { } rail && rail.Size.Y > rail.Size.X) rail.Size = new Vector2(rail.Size.Y, rail.Size.X);
            line.Position = new Vector2((p0.X + p1.X) / 2f, p0.Y);
            line.LocalScale = new Vector2(MathF.Abs(p0.X - p1.X), scale.Y);
        }
    }

    protected override void FixedUpdate()
    {
        if (!canMove || vtMove.Length == 0 || nextPos is null) return;
        Vector2 at = Transform.Position, to = nextPos.Position;
        if (Vector2.Distance(at, to) < ArriveDistance)
        {
            nextPosIndex = (nextPosIndex + 1) % vtMove.Length;
            nextPos = vtMove[nextPosIndex];
            return;
        }
        Transform.Position = PathWalker.MoveTowards(at, to, speed * Time.FixedDeltaTime);
    }

    protected override void OnCollisionEnter(Collision collision) => HeroCarrier.Carry(Transform, collision);

    protected override void OnCollisionExit(Collision collision) => HeroCarrier.Drop(Transform, collision);
}
