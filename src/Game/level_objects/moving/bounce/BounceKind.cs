using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "Bounce" template: an orange spring pad on a coil, standing on the ground (its origin the middle of its foot).</summary>
public static class BounceKind
{
    /// <summary>Low enough to walk onto: a spring the hero had to jump onto would throw it before it meant to go.</summary>
    public static readonly Vector2 Size = new(GadgetPainters.PadWidth / TrapParts.Pixels - 0.1f, 0.34f);

    /// <summary>The coil is drawn tall; at rest it is squeezed to this share so the pad sits low.</summary>
    public const float CoilRest = 0.45f;

    public static readonly Kind Declaration = new Kind(nameof(Bounce))
        .Template(nameof(Bounce), Build)
        .Sprites(GadgetPainters.RegisterSpring)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.Spring, Sound.ObjectSounds.Spring));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity pad = TrapParts.Root(runtime, parent, nameof(Bounce), Constants.TAG.GROUND);
        pad.Layer = Constants.LAYER.GROUND;
        TrapParts.Box(pad, Size, new Vector2(0f, Size.Y / 2f));
        RunObjectParts.Sprite(runtime, pad.Transform, "Base", GadgetSprites.SpringBase, Vector2.Zero, GadgetParts.Order);
        Transform coil = RunObjectParts.Sprite(runtime, pad.Transform, "Coil", GadgetSprites.SpringCoil, new Vector2(0f, 0.12f), GadgetParts.Order - 1).Transform;
        coil.LocalScale = new Vector2(1f, CoilRest);
        RunObjectParts.Sprite(runtime, coil, "Pad", GadgetSprites.SpringPad, new Vector2(0f, 0.3f / CoilRest), GadgetParts.Order + 1).Transform.LocalScale = new Vector2(1f, 1f / CoilRest);
        pad.AddComponent(new Bounce { coil = coil });
        return pad;
    }
}
