using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>Floats its entity up and down and squeezes it sideways, the way a pickup turns in the air.</summary>
public sealed class Bob : Behaviour
{
    public float Height = 0.25f;
    public float PeriodSeconds = 1.6f;
    public float PhaseSeconds;
    /// <summary>Narrowest width while turning, as a fraction of the full width.</summary>
    public float NarrowestWidth = 0.35f;
    private Vector2 origin;

    protected override void Start() => origin = Transform.LocalPosition;

    protected override void Update()
    {
        float angle = MathHelper.TwoPi * (Time.Time + PhaseSeconds) / PeriodSeconds;
        Transform.LocalPosition = origin + new Vector2(0f, MathF.Sin(angle) * Height);
        float turn = MathF.Abs(MathF.Cos(angle * 0.5f));
        Transform.LocalScale = new Vector2(NarrowestWidth + (1f - NarrowestWidth) * turn, 1f);
    }
}
