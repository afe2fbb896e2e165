using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The blood puff of a hit enemy: a quick white bang of the hit over a red glow, a small red mist, and drops spattered up and out
/// that fall away. Goes back to the pool when it has played.
/// </summary>
public sealed class FxBlood : Behaviour
{
    public const float Lifetime = 0.7f;
    private const int DropCount = 14;
    private const int MistCount = 4;
    private static readonly Color HitBang = new(255, 236, 230);
    private static readonly Color HitFlash = new(255, 170, 160, 230);
    private static readonly Color Mist = new(224, 48, 64, 210);
    private static readonly Color DarkMist = new(150, 20, 40);

    public static FxBlood CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(FxBlood), Lifetime);
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), HitFlash, EffectSorting.MiddleOrder,
            startScale: 0.3f, peakScale: 1.1f, popTime: 0.05f, holdTime: 0f, endScale: 1.2f, fadeTime: 0.14f);
        EffectPop bang = EffectBuilder.Pop(root, "Bang", sprites.Get(EffectSprites.Burst), HitBang, EffectSorting.MiddleOrder + 1,
            startScale: 0.25f, peakScale: 0.75f, popTime: 0.05f, holdTime: 0.03f, endScale: 0.85f, fadeTime: 0.1f);
        bang.randomTurn = true;

        ParticleEmitter mist = EffectBuilder.Burst(root, "Mist", sprites.Get(EffectSprites.SoftPuff), MistCount, EffectSorting.BackOrder);
        mist.Speed(0.5f, 1.4f);
        mist.Lifetime(0.3f, 0.45f);
        mist.Size(0.5f, 1f);
        mist.Colors(Mist, EffectBuilder.Clear(DarkMist));
        mist.Spin(80f);

        ParticleEmitter drops = EffectBuilder.Burst(root, "Drops", sprites.Get(EffectSprites.Drop), DropCount, EffectSorting.FrontOrder);
        drops.Speed(3f, 6.5f);
        drops.Spread = 220f;
        drops.Lifetime(0.35f, 0.6f);
        drops.Size(0.34f, 0.18f);
        drops.Colors(Color.White, new Color(255, 255, 255, 60));
        drops.Gravity = new Vector2(0f, -16f);
        drops.StartRotationMax = 0f;
        drops.Shape = EmissionShape.Circle;
        drops.ShapeRadius = 0.12f;

        return root.AddComponent<FxBlood>();
    }
}
