using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The pink lightning burst: a magenta flash and ring, bolts that crack outward one after another and flicker
/// while they last, and a spray of pink sparks. Each burst turns its bolts at random, so no two look alike.
/// Goes back to the pool when it has played.
/// </summary>
public sealed class LightningBlastPink : Behaviour
{
    public const float Lifetime = 0.6f;
    private const int BoltCount = 6;
    private const int SparkCount = 16;
    /// <summary>How far a bolt's centre sits from the burst's centre, in world units.</summary>
    private const float BoltReach = 0.62f;
    private const float BoltStagger = 0.035f;
    /// <summary>Bolts blink on and off at this rate while they crackle, then stay lit while they fade.</summary>
    private const float FlickerRate = 24f;
    private const float FlickerTime = 0.22f;
    private static readonly Color Pink = new(255, 120, 214, 240);
    private static readonly Color PaleSpark = new(255, 214, 246);
    private static readonly Color Violet = new(196, 80, 255);

    public Transform? bolts;
    public SpriteRenderer[] boltSprites = [];
    [NotCopied] private float age;

    public static LightningBlastPink CreateTemplate(Transform parent, SpriteLibrary sprites)
    {
        Entity root = EffectBuilder.Root(parent, nameof(LightningBlastPink), Lifetime);
        EffectBuilder.Pop(root, "Ring", sprites.Get(EffectSprites.Ring), Pink, EffectSorting.BackOrder,
            startScale: 0.4f, peakScale: 1.4f, popTime: 0.12f, holdTime: 0f, endScale: 2f, fadeTime: 0.26f).popEase = Ease.OutQuad;
        EffectBuilder.Pop(root, "Flash", sprites.Get(EffectSprites.Flash), Pink, EffectSorting.MiddleOrder,
            startScale: 0.5f, peakScale: 2.1f, popTime: 0.05f, holdTime: 0.03f, endScale: 2.3f, fadeTime: 0.25f);

        Entity holder = EffectBuilder.Child(root, "Bolts");
        var boltSprites = new SpriteRenderer[BoltCount];
        Sprite bolt = sprites.Get(EffectSprites.LightningBolt);
        for (int i = 0; i < BoltCount; i++)
        {
            // A pivot at the centre turned to its angle, with the bolt set out along its up axis, so it grows outward.
            Entity pivot = EffectBuilder.Child(holder, "Bolt" + i);
            pivot.Transform.LocalRotation = i * 360f / BoltCount + (i % 2 == 0 ? 10f : -12f);
            SpriteRenderer sprite = EffectBuilder.Sprite(pivot, "Sprite", bolt, EffectSorting.MiddleOrder + 2);
            sprite.Transform.LocalPosition = new Vector2(0f, BoltReach);
            sprite.Transform.LocalRotation = i % 2 == 0 ? 8f : -8f;
            EffectPop pop = pivot.AddComponent<EffectPop>();
            pop.delay = i * BoltStagger;
            pop.startScale = 0.25f;
            pop.peakScale = 1.35f - (i % 2) * 0.3f;
            pop.popTime = 0.05f;
            pop.popEase = Ease.OutQuad;
            pop.holdTime = 0.1f;
            pop.endScale = 1.55f;
            pop.fadeTime = 0.18f;
            pivot.Transform.LocalScale = Vector2.Zero;
            boltSprites[i] = sprite;
        }

        ParticleEmitter sparks = EffectBuilder.Burst(root, "Sparks", sprites.Get(EffectSprites.Spark), SparkCount, EffectSorting.FrontOrder);
        sparks.Speed(4f, 8.5f);
        sparks.Lifetime(0.2f, 0.42f);
        sparks.Size(0.3f, 0.06f);
        sparks.Colors(PaleSpark, EffectBuilder.Clear(Violet));
        sparks.Gravity = new Vector2(0f, -4f);
        sparks.Spin(360f);

        LightningBlastPink blast = root.AddComponent<LightningBlastPink>();
        blast.bolts = holder.Transform;
        blast.boltSprites = boltSprites;
        return blast;
    }

    protected override void OnEnable()
    {
        age = 0f;
        if (bolts is not null) bolts.LocalRotation = Runtime.Random.NextSingle() * 360f;
        Flicker();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Flicker();
    }

    private void Flicker()
    {
        bool crackling = age < FlickerTime;
        int beat = (int)(age * FlickerRate);
        for (int i = 0; i < boltSprites.Length; i++)
            boltSprites[i].Visible = !crackling || ((beat + i) % 3) != 0;
    }
}
