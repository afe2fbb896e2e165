using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>Keeps the stun stars circling on a flat ring over the boss's head.</summary>
public sealed class StunStarSpin : Behaviour
{
    public const float TurnsPerSecond = 0.8f;
    public float radius = 0.9f;
    /// <summary>The ring is seen from a little above: its depth is squashed to this share.</summary>
    public float flatten = 0.35f;
    [NotCopied] private float angle;

    protected override void Update()
    {
        angle += MathHelper.TwoPi * TurnsPerSecond * Time.DeltaTime;
        int count = Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            float a = angle + MathHelper.TwoPi * i / count;
            Transform.GetChild(i).LocalPosition = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * flatten);
        }
    }
}
