using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A layer moved by offsets rather than by following: each <see cref="Move"/> shifts it against the motion.</summary>
public sealed class ParallaxLayer : Behaviour
{
    /// <summary>The vertical shift is half as strong as the factor says, and against the motion too.</summary>
    public const float VerticalShare = -0.5f;

    public float xParallaxFactor;
    public float yParallaxFactor;

    public void Move(Vector2 delta)
    {
        Transform.LocalPosition += new Vector2(-delta.X * xParallaxFactor, delta.Y * yParallaxFactor * VerticalShare);
    }
}
