using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Walks its entity back and forth along x around where it started, easing at the turns.</summary>
public sealed class Patrol : Behaviour
{
    public float Distance = 6f;
    public float PeriodSeconds = 4f;
    public float PhaseSeconds;
    private Vector2 origin;

    protected override void Start() => origin = Transform.LocalPosition;

    protected override void Update()
    {
        float angle = MathHelper.TwoPi * (Time.Time + PhaseSeconds) / PeriodSeconds;
        Transform.LocalPosition = origin + new Vector2(MathF.Sin(angle) * Distance, 0f);
    }
}
