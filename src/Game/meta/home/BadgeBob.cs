using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>A badge that bobs up and down and swells a little, on real time, at its own <see cref="timeScale"/> (0 holds it still).</summary>
public sealed class BadgeBob : Behaviour
{
    public const float CyclesPerSecond = 1.2f;
    public const float SwellShare = 0.12f;

    public float timeScale = 1f;
    [NotCopied] private float phase;

    protected override void Update()
    {
        phase += Runtime.Time.UnscaledDeltaTime * timeScale * CyclesPerSecond;
        if (phase > 1f) phase -= MathF.Floor(phase);
        float wave = MathF.Sin(phase * MathHelper.TwoPi);
        Transform.LocalScale = new Vector2(1f + SwellShare * MathF.Max(0f, wave));
    }
}
