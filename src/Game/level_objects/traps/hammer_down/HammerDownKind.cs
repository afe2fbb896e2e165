using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "HammerDown" template: an iron head with red bands on a long wooden shaft, its origin just under the middle
/// of the striking face (<see cref="FaceLift"/>), so a head that comes down on a standing hero meets it within the
/// reach where it kills. The level places it at its top and gives <c>target</c> (the lowest point, on the ground).
/// </summary>
public static class HammerDownKind
{
    public static readonly Vector2 HeadSize = new(TrapPainters.HammerWidth / TrapParts.Pixels, TrapPainters.HammerHeight / TrapParts.Pixels);
    public const float ShaftLength = 14f;
    public const float ShaftWidth = 0.34f;
    public const float FaceLift = 0.2f;

    public static readonly Kind Declaration = new Kind(nameof(HammerDown))
        .Template(nameof(HammerDown), Build)
        .Sprites(TrapPainters.RegisterHammer)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.HammerSlam, Sound.TrapSounds.HammerSlam));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity hammer = TrapParts.Root(runtime, parent, nameof(HammerDown), Constants.TAG.TRAP);
        hammer.Layer = TrapKinds.SolidLayer;
        TrapParts.Kinematic(hammer);
        BoxCollider head = TrapParts.Box(hammer, HeadSize - new Vector2(0.1f, 0.05f), new Vector2(0f, FaceLift + HeadSize.Y / 2f));
        TrapParts.Tiled(runtime, hammer.Transform, "Shaft", TrapSprites.HammerShaft, new Vector2(0f, FaceLift + HeadSize.Y - 0.1f), ShaftWidth, ShaftLength, TrapKinds.BackOrder - 1);
        RunObjectParts.Sprite(runtime, hammer.Transform, "Head", TrapSprites.HammerHead, new Vector2(0f, FaceLift), TrapKinds.BackOrder);
        hammer.AddComponent(new HammerDown { head = head });
        return hammer;
    }
}
