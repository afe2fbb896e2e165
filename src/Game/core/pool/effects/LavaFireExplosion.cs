/*
 * Builds the pooled template of a lava explosion in one static call. CreateTemplate makes a root,
 * hangs two sprite pops and three particle bursts under it, and adds this class last as the typed
 * handle it returns. The class has no per-frame code, so timing and look rest wholly on the values
 * set here.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The lava explosion: a white-hot flash and a spiky orange bang, balls of flame that swell and redden, embers flung high
/// that arc down, and dark smoke rolling up once the fire is spent. Goes back to the pool when it has played.
/// </summary>
public sealed class LavaFireExplosion : Behaviour
{
    /// <summary>
    /// Must outlast the slowest layer: smoke starts at 0.12 s and lives up to 1.02 s, ending at
    /// 1.14 s; embers last up to 1.05 s. Raise this when lengthening either, or the tail is cut
    /// short.
    /// </summary>
    public const float Lifetime = 1.2f;
    private const int FlameCount = 13;
    private const int EmberCount = 18;
    private const int SmokeCount = 7;
    /// <summary>The smoke follows the fire, it does not come with it.</summary>
    private const float SmokeDelay = 0.12f;
    private static readonly Color HotCore = new(255, 214, 110, 245);
    private static readonly Color BangYellow = new(255, 204, 84);
    private static readonly Color FlameStart = new(255, 240, 150);
    private static readonly Color FlameEnd = new(232, 64, 20);
    private static readonly Color Cooling = new(255, 110, 80);
    private static readonly Color Smoke = new(112, 92, 88, 215);

    public static LavaFireExplosion CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(LavaFireExplosion), Lifetime);
        ParticleEmitter smoke = EffectBuilder.Burst(root, "Smoke", sprites.Get(EffectSprites.SmokePuff), SmokeCount, EffectSorting.BackOrder);
        // Drops the burst that the helper set up, so the delayed one below is the only one;
        // without this, smoke would also come out with the flash.
        smoke.ClearBursts();
        smoke.AddBurst(SmokeDelay, SmokeCount);
        smoke.Speed(1f, 2.3f);
        smoke.Spread = 150f;
        smoke.Lifetime(0.7f, 1.02f);
        smoke.Size(0.6f, 1.5f);
        smoke.Colors(Smoke, EffectBuilder.Clear(Smoke));
        // Y points up, so positive gravity lifts the smoke; the flames below rise the same way,
        // while the embers' negative value pulls them down.
        smoke.Gravity = new Vector2(0f, 1.6f);
        smoke.Spin(50f);
        smoke.Shape = EmissionShape.Circle;
        smoke.ShapeRadius = 0.5f;

        // Sorting runs from smoke at the back through flash, flames and bang to embers in front,
        // so the bang's spikes stay visible over the flames.
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), HotCore, EffectSorting.MiddleOrder - 1,
            startScale: 0.5f, peakScale: 1.8f, popTime: 0.06f, holdTime: 0.03f, endScale: 2.2f, fadeTime: 0.25f);
        EffectPop bang = EffectBuilder.Pop(root, "Bang", sprites.Get(EffectSprites.Burst), BangYellow, EffectSorting.MiddleOrder + 1,
            startScale: 0.3f, peakScale: 1.5f, popTime: 0.08f, holdTime: 0.05f, endScale: 1.9f, fadeTime: 0.16f);
        bang.randomTurn = true;
        bang.spin = 25f;

        ParticleEmitter flames = EffectBuilder.Burst(root, "Flames", sprites.Get(EffectSprites.SoftPuff), FlameCount, EffectSorting.MiddleOrder);
        flames.Speed(1.6f, 4f);
        flames.Lifetime(0.4f, 0.65f);
        flames.Size(0.75f, 1.45f);
        flames.Colors(FlameStart, EffectBuilder.Clear(FlameEnd));
        flames.Gravity = new Vector2(0f, 3f);
        flames.Spin(90f);
        flames.Shape = EmissionShape.Circle;
        flames.ShapeRadius = 0.25f;


        ParticleEmitter embers = EffectBuilder.Burst(root, "Embers", sprites.Get(EffectSprites.Ember), EmberCount, EffectSorting.FrontOrder);
        embers.Speed(4f, 9f);
        embers.Spread = 160f;
        embers.Lifetime(0.6f, 1.05f);
        embers.Size(0.28f, 0.08f);
        embers.Colors(Color.White, EffectBuilder.Clear(Cooling));
        // An ember thrown straight up at 9 peaks after about 0.64 s (9 / 14), so the longest-lived
        // ones have time to arc down.
        embers.Gravity = new Vector2(0f, -14f);
        embers.Shape = EmissionShape.Circle;
        embers.ShapeRadius = 0.2f;

        return root.AddComponent<LavaFireExplosion>();
    }
}
