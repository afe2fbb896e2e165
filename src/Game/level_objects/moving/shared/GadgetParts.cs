using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>What the gadget templates share: a nine-sliced platform picture and where gadgets draw.</summary>
internal static class GadgetParts
{
    public static readonly Vector2 PlatformSize = new(3.2f, 0.5f);
    public const int Order = HeroBuilder.SortingOrder - 6;

    /// <summary>A solid platform the hero stands on: ground layer, kinematic so whatever moves it carries its contacts along.</summary>
    public static Entity Platform(Runtime runtime, Transform? parent, string name, Vector2 size)
    {
        Entity platform = TrapParts.Root(runtime, parent, name, Constants.TAG.GROUND);
        platform.Layer = Constants.LAYER.GROUND;
        TrapParts.Kinematic(platform);
        TrapParts.Box(platform, size, new Vector2(0f, -size.Y / 2f));
        SpriteRenderer picture = RunObjectParts.Sprite(runtime, platform.Transform, "Picture", GadgetSprites.Platform, new Vector2(0f, -size.Y / 2f), Order);
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = size + new Vector2(0.1f, 0.12f);
        return platform;
    }
}
