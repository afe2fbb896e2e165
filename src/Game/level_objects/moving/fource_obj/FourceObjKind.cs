using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "FourceObj" template: a low iron pad with glowing chevrons, standing on the ground (its origin the middle of its foot).</summary>
public static class FourceObjKind
{
    public static readonly Vector2 Size = new(GadgetPainters.PadWidth / TrapParts.Pixels - 0.1f, 0.2f);

    public static readonly Kind Declaration = new Kind(nameof(FourceObj)).Template(nameof(FourceObj), Build).Sprites(GadgetPainters.RegisterForcePad);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity pad = TrapParts.Root(runtime, parent, nameof(FourceObj), Constants.TAG.GROUND);
        pad.Layer = Constants.LAYER.GROUND;
        TrapParts.Box(pad, Size, new Vector2(0f, Size.Y / 2f));
        Entity picture = RunObjectParts.Sprite(runtime, pad.Transform, "Picture", GadgetSprites.ForcePad, Vector2.Zero, GadgetParts.Order).Entity;
        pad.AddComponent(new FourceObj { sprite = picture });
        return pad;
    }
}
