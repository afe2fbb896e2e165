/*
 * Builds the template that pooled copies of the coin pick-up effect are made from. CreateTemplate
 * makes an inactive root with a SelfRecycle timer, hangs three EffectPop sprites and two one-shot
 * particle bursts under it, and puts this otherwise empty component on the root as a typed handle
 * for the pool's generic calls. A spawned copy plays because being enabled starts its tweens and
 * bursts; nothing has to call into this class.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The coin pick-up effect: the coin swells and fades over a warm flash, a gold ring spreads, and gold sparkles
/// and glitter fly out in every direction. Goes back to the pool when it has played.
/// </summary>
public sealed class CollectCoinFx : Behaviour
{
    /// <summary>
    /// Seconds from spawn to recycling, so it has to outlast the slowest part: the ring ends at
    /// 0.16 + 0.3 = 0.46 and the longest-lived glitter at 0.68, which leaves only 0.02 to spare.
    /// </summary>
    public const float Lifetime = 0.7f;
    private const int SparkleCount = 9;
    private const int GlitterCount = 12;
    private static readonly Color Gold = new(255, 222, 96);
    private static readonly Color DeepGold = new(255, 164, 36);
    private static readonly Color WarmWhite = new(255, 246, 200, 235);

    public static CollectCoinFx CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(CollectCoinFx), Lifetime);
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), WarmWhite, EffectSorting.MiddleOrder,
            startScale: 0.3f, peakScale: 1.4f, popTime: 0.07f, holdTime: 0f, endScale: 1.7f, fadeTime: 0.22f);
        // OutQuad replaces EffectPop's default OutBack, which would push the ring past its peak
        // scale before it settles.
        EffectBuilder.Pop(root, "Ring", sprites.Get(EffectSprites.Ring), Gold, EffectSorting.BackOrder,
            startScale: 0.3f, peakScale: 1.4f, popTime: 0.16f, holdTime: 0f, endScale: 2f, fadeTime: 0.3f).popEase = Ease.OutQuad;
        EffectBuilder.Pop(root, "Coin", sprites.Get(EffectSprites.Coin), Color.White, EffectSorting.MiddleOrder + 1,
            startScale: 1f, peakScale: 1.5f, popTime: 0.12f, holdTime: 0.04f, endScale: 1.9f, fadeTime: 0.2f);

        ParticleEmitter sparkles = EffectBuilder.Burst(root, "Sparkles", sprites.Get(EffectSprites.Sparkle), SparkleCount, EffectSorting.FrontOrder);
        sparkles.Speed(4f, 6.5f);
        sparkles.Lifetime(0.4f, 0.6f);
        sparkles.Size(0.7f, 0.14f);
        // Clear keeps the red, green and blue and zeroes only the alpha, so sparkles deepen in
        // colour as they vanish.
        sparkles.Colors(Gold, EffectBuilder.Clear(DeepGold));
        sparkles.Gravity = new Vector2(0f, -5f);
        sparkles.Spin(240f);

        ParticleEmitter glitter = EffectBuilder.Burst(root, "Glitter", sprites.Get(EffectSprites.Spark), GlitterCount, EffectSorting.FrontOrder + 1);
        glitter.Speed(1.2f, 3.4f);
        glitter.Lifetime(0.45f, 0.68f);
        glitter.Size(0.2f, 0.05f);
        glitter.Colors(Color.White, EffectBuilder.Clear(Gold));
        glitter.Gravity = new Vector2(0f, 1.5f);
        glitter.Shape = EmissionShape.Circle;
        glitter.ShapeRadius = 0.25f;

        return root.AddComponent<CollectCoinFx>();
    }
}
