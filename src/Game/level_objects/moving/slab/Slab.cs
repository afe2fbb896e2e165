using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A mossy stone block of <see cref="width"/> × <see cref="height"/> units, its origin the middle of its foot:
/// solid ground the gadgets move about (a gate a lever lifts, a door a button opens, a bridge that slides out).
/// It does nothing itself.
/// </summary>
public sealed class Slab : Behaviour
{
    public const float DefaultWidth = 1f;
    public const float DefaultHeight = 3f;

    public float width = DefaultWidth;
    public float height = DefaultHeight;

    private bool built;

    protected override void Awake()
    {
        if (built) return;
        built = true;
        Vector2 size = new(MathF.Max(0.3f, width), MathF.Max(0.3f, height));
        BoxCollider solid = Entity.AddComponent<BoxCollider>();
        solid.Size = size;
        solid.Offset = new Vector2(0f, size.Y / 2f);
        SpriteRenderer picture = RunObjectParts.Sprite(Runtime, Transform, "Picture", GadgetSprites.Slab, new Vector2(0f, size.Y / 2f), TrapKinds.BackOrder);
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = size;
        // Behind the ground, as the key gate is: a gate that sinks goes into the earth, not over it.
        picture.SortingLayer = RunObjectParts.GateLayer;
    }
}
