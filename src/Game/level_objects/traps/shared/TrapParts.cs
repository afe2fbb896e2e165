using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>What the trap and gadget templates are built from, beside the run objects' own parts.</summary>
internal static class TrapParts
{
    public const float Pixels = CharacterStyle.PixelsPerUnit;
    public const float BeamWidth = TrapPainters.BeamThickness / Pixels;
    public const float ChainWidth = 0.25f;

    public static Entity Root(Runtime runtime, Transform? parent, string name, string? tag = null)
    {
        Entity root = runtime.CreateEntity(name, parent);
        if (tag is not null) root.Tag = tag;
        return root;
    }

    public static Rigidbody Kinematic(Entity entity)
    {
        Rigidbody body = entity.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Kinematic;
        return body;
    }

    public static BoxCollider Box(Entity entity, Vector2 size, Vector2 offset, bool trigger = false)
    {
        BoxCollider box = entity.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// A strip repeated up from <paramref name="at"/> for <paramref name="length"/> units (a chain, a shaft); its
    /// sprite's pivot is the middle of its foot, so the strip grows up from there.
    /// </summary>
    public static SpriteRenderer Tiled(Runtime runtime, Transform parent, string name, string sprite, Vector2 at, float width, float length, int order)
    {
        SpriteRenderer strip = RunObjectParts.Sprite(runtime, parent, name, sprite, at, order);
        strip.DrawMode = SpriteDrawMode.Tiled;
        strip.Size = new Vector2(width, length);
        return strip;
    }

    /// <summary>A glowing beam: a scrolling textured line in world space, drawn in front of the hero.</summary>
    public static LineRenderer Beam(Runtime runtime, Transform parent, string name)
    {
        LineRenderer line = RunObjectParts.Child(runtime, parent, name, Vector2.Zero).AddComponent<LineRenderer>();
        line.Sprite = GameArt.Get(TrapSprites.LaserBeam);
        line.Width = BeamWidth;
        line.UseWorldSpace = true;
        line.SortingOrder = TrapKinds.FrontOrder;
        line.PositionCount = 2;
        return line;
    }

    public static Transform Cap(Runtime runtime, Transform parent, string name) =>
        RunObjectParts.Sprite(runtime, parent, name, TrapSprites.LaserCap, Vector2.Zero, TrapKinds.FrontOrder + 1).Transform;

    public static Transform Point(Runtime runtime, Transform parent, string name, Vector2 at) => RunObjectParts.Child(runtime, parent, name, at).Transform;
}
