using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A row of iron spikes standing on the ground, <see cref="width"/> units wide, its origin the middle of its base.
/// It does nothing itself: it is tagged "Spike", and the hero dies on touching it (<see cref="Player"/>). Levels
/// place it by its class name with a "width" property; a wide row at the bottom of a pit is a kill floor.
/// </summary>
public sealed class SpikeStrip : Behaviour
{
    public const string TemplateName = nameof(SpikeStrip);
    public const float DefaultWidth = 3f;
    public const float SpikeWidth = 0.6f;
    public const float SpikeHeight = 0.95f;
    public const float BaseHeight = 0.14f;
    /// <summary>The deadly box is a little inside the drawn points, so a graze at the very tip is forgiven.</summary>
    public const float HitInset = 0.12f;
    public const float OutlineWidth = 0.06f;
    /// <summary>Behind the hero, in front of the ground.</summary>
    public const int SortingOrder = HeroBuilder.SortingOrder - 5;

    private static readonly Color Iron = new(0x7E, 0x86, 0x92);
    private static readonly Color IronTip = new(0xD8, 0xDE, 0xE6);
    private static readonly Color Outline = new(0x2B, 0x1B, 0x12);

    public float width = DefaultWidth;

    private bool built;

    /// <summary>The box that kills, in the strip's local space.</summary>
    public Vector2 HitSize => new(MathF.Max(SpikeWidth, width) - 2f * HitInset, SpikeHeight - HitInset);

    /// <summary>Drawn with shapes, silent: touching it is the hero's death, which has its own sound.</summary>
    public static readonly Kind Declaration = new Kind(nameof(SpikeStrip)).Template(TemplateName, Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity strip = runtime.CreateEntity(TemplateName, parent);
        strip.Tag = Constants.TAG.SPIKE;
        strip.AddComponent<SpikeStrip>();
        return strip;
    }

    /// <summary>The collider and the drawn spikes follow the width the level gave.</summary>
    protected override void Awake()
    {
        if (built) return;
        built = true;
        float w = MathF.Max(SpikeWidth, width);
        BoxCollider hit = Entity.AddComponent<BoxCollider>();
        hit.IsTrigger = true;
        hit.Size = HitSize;
        hit.Offset = new Vector2(0f, HitSize.Y / 2f);

        int count = Math.Max(1, (int)MathF.Round(w / SpikeWidth));
        Teeth("Outline", w, count, OutlineWidth, Outline, null, SortingOrder);
        Teeth("Teeth", w, count, 0f, Iron, IronTip, SortingOrder + 1);
        ShapeRenderer foot = Runtime.CreateEntity("Base", Transform).AddComponent<ShapeRenderer>();
        foot.Shape = ShapeKind.Rectangle;
        foot.Size = new Vector2(w + OutlineWidth * 2f, BaseHeight);
        foot.Pivot = new Vector2(0.5f, 0f);
        foot.Color = Outline;
        foot.SortingOrder = SortingOrder + 2;
    }

    /// <summary>One zigzag polygon of <paramref name="count"/> teeth across <paramref name="w"/>, grown outwards by <paramref name="grow"/>.</summary>
    private void Teeth(string name, float w, int count, float grow, Color color, Color? tip, int order)
    {
        float step = w / count, left = -w / 2f;
        var points = new Vector2[count * 2 + 1];
        points[0] = new Vector2(left - grow, 0f);
        for (int i = 0; i < count; i++)
        {
            points[1 + i * 2] = new Vector2(left + (i + 0.5f) * step, SpikeHeight + grow * 2f);
            // The notches stand on the base bar, so the closing bottom edge touches no other point.
            points[2 + i * 2] = new Vector2(left + (i + 1) * step, BaseHeight);
        }
        points[^1] = new Vector2(-left + grow, 0f);
        ShapeRenderer shape = Runtime.CreateEntity(name, Transform).AddComponent<ShapeRenderer>();
        shape.SetPolygon(points);
        shape.Color = color;
        shape.TopColor = tip;
        shape.SortingOrder = order;
    }
}
