/*
 * Builds the pooled template of a wood-breaking burst: dust behind, splinters in front and small
 * chips over them, all under one root. CreateTemplate sets every layer once and returns the
 * component added last; nothing here runs per frame, so a change of look is a change of these
 * values.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The splinter burst of a broken wooden thing: tumbling splinters thrown up and falling back, wood chips, and a
/// billow of tan dust. Goes back to the pool when it has played.
/// </summary>
public sealed class WoodBlast : Behaviour
{
    /// <summary>
    /// Leaves 0.1 s beyond the longest-lived particles, the splinters at up to 0.9 s; keep it above
    /// that maximum when tuning.
    /// </summary>
    public const float Lifetime = 1f;
    private const int SplinterCount = 12;
    private const int ChipCount = 10;
    private const int DustCount = 8;
    private static readonly Color Dust = new(226, 200, 156, 230);
    private static readonly Color Chip = new(214, 150, 92);
    private static readonly Color DarkChip = new(142, 90, 48);

    public static WoodBlast CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(WoodBlast), Lifetime);
        ParticleEmitter dust = EffectBuilder.Burst(root, "Dust", sprites.Get(EffectSprites.SmokePuff), DustCount, EffectSorting.BackOrder + 1);
        dust.Speed(1f, 2.4f);
        dust.Lifetime(0.5f, 0.75f);
        dust.Size(0.7f, 1.35f);
        dust.Colors(Dust, EffectBuilder.Clear(Dust));
        // Slight upward pull, so the dust billows while the splinters and chips drop.
        dust.Gravity = new Vector2(0f, 0.8f);
        dust.Spin(60f);
        dust.Shape = EmissionShape.Circle;
        dust.ShapeRadius = 0.3f;

        ParticleEmitter splinters = EffectBuilder.Burst(root, "Splinters", sprites.Get(EffectSprites.Splinter), SplinterCount, EffectSorting.FrontOrder);
        splinters.Speed(4.5f, 8f);
        splinters.Spread = 170f;
        splinters.Lifetime(0.6f, 0.9f);
        splinters.Size(0.55f, 0.42f);
        // Splinters end at alpha 40, not fully clear, so they stay readable until their life runs
        // out.
        splinters.Colors(Color.White, new Color(255, 255, 255, 40));
        // At the top speed of 8, a splinter going straight up turns after about 0.36 s (8 / 22),
        // leaving even the shortest-lived, at 0.6 s, time to fall.
        splinters.Gravity = new Vector2(0f, -22f);
        splinters.Spin(720f);
        splinters.Shape = EmissionShape.Circle;
        splinters.ShapeRadius = 0.2f;

        ParticleEmitter chips = EffectBuilder.Burst(root, "Chips", sprites.Get(EffectSprites.Spark), ChipCount, EffectSorting.FrontOrder + 1);
        chips.Speed(2f, 5f);
        chips.Lifetime(0.35f, 0.6f);
        chips.Size(0.18f, 0.07f);
        chips.Colors(Chip, EffectBuilder.Clear(DarkChip));
        chips.Gravity = new Vector2(0f, -14f);
        chips.Spin(500f);

        return root.AddComponent<WoodBlast>();
    }
}
