/*
 * Assembles the template for the star pick-up effect, which the pool copies and enables on each
 * spawn. The root is inactive and carries the recycle timer; the flash, ring and star are
 * EffectPop children, and two particle bursts draw in front of them. All timing and motion live in
 * those parts, so tuning the effect means changing the numbers here, while this component only
 * identifies the finished root.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The star pick-up effect: the star itself bounces up big and spins away as it fades, over a bright flash and a
/// spreading ring, while small stars and white sparkles burst out. Goes back to the pool when it has played.
/// </summary>
public sealed class CollectStarFx : Behaviour
{
    /// <summary>
    /// The star pop and the longest-lived small stars both end at 0.62, so a copy stays out about
    /// 0.28 seconds after its last part has faded.
    /// </summary>
    public const float Lifetime = 0.9f;
    private const int StarCount = 8;
    private const int SparkleCount = 10;
    private static readonly Color Yellow = new(255, 236, 120);
    private static readonly Color Amber = new(255, 180, 40);
    private static readonly Color Glow = new(255, 250, 210, 240);

    public static CollectStarFx CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(CollectStarFx), Lifetime);
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), Glow, EffectSorting.MiddleOrder,
            startScale: 0.4f, peakScale: 2f, popTime: 0.08f, holdTime: 0.02f, endScale: 2.4f, fadeTime: 0.3f);
        EffectBuilder.Pop(root, "Ring", sprites.Get(EffectSprites.Ring), Yellow, EffectSorting.BackOrder,
            startScale: 0.4f, peakScale: 1.5f, popTime: 0.16f, holdTime: 0f, endScale: 2.2f, fadeTime: 0.3f).popEase = Ease.OutQuad;
        // Keeps the default OutBack ease, so the star swells slightly past 0.95 before settling
        // there for the hold.
        EffectPop star = EffectBuilder.Pop(root, "Star", sprites.Get(EffectSprites.Star), Color.White, EffectSorting.MiddleOrder + 1,
            startScale: 0.5f, peakScale: 0.95f, popTime: 0.2f, holdTime: 0.12f, endScale: 1.35f, fadeTime: 0.3f);
        // EffectPop reads spin when a copy is enabled, so setting it after Pop returns is in time.
        // The turn runs over the whole 0.2 + 0.12 + 0.3 = 0.62 seconds, not just the fade.
        star.spin = -200f;

        ParticleEmitter stars = EffectBuilder.Burst(root, "Stars", sprites.Get(EffectSprites.Star), StarCount, EffectSorting.FrontOrder);
        stars.Speed(4f, 6.5f);
        stars.Lifetime(0.42f, 0.62f);
        stars.Size(0.5f, 0.12f);
        stars.Colors(Color.White, EffectBuilder.Clear(Amber));
        stars.Gravity = new Vector2(0f, -7f);
        // Spin sets the range from -420 to 420 degrees per second, so small stars can turn either
        // way.
        stars.Spin(420f);

        ParticleEmitter sparkles = EffectBuilder.Burst(root, "Sparkles", sprites.Get(EffectSprites.Sparkle), SparkleCount, EffectSorting.FrontOrder + 1);
        sparkles.Speed(2f, 4.6f);
        sparkles.Lifetime(0.35f, 0.6f);
        sparkles.Size(0.34f, 0.05f);
        sparkles.Colors(Color.White, EffectBuilder.Clear(Yellow));
        sparkles.Spin(200f);
        sparkles.Shape = EmissionShape.Circle;
        sparkles.ShapeRadius = 0.3f;

        return root.AddComponent<CollectStarFx>();
    }
}
