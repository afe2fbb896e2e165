using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "LevelSwitch" template: an iron post with a lamp on top, standing on the ground; the hero touches it in passing.</summary>
public static class LevelSwitchKind
{
    public static readonly Vector2 TriggerSize = new(1f, 2.4f);
    public static readonly Vector2 LampAt = new(0f, 1.16f);

    public static readonly Kind Declaration = new Kind(nameof(LevelSwitch)).Template(nameof(LevelSwitch), Build).Sprites(GadgetPainters.RegisterSwitch);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity post = TrapParts.Root(runtime, parent, nameof(LevelSwitch));
        TrapParts.Box(post, TriggerSize, new Vector2(0f, TriggerSize.Y / 2f), trigger: true);
        RunObjectParts.Sprite(runtime, post.Transform, "Post", GadgetSprites.Switch, Vector2.Zero, GadgetParts.Order);
        SpriteRenderer lamp = RunObjectParts.Sprite(runtime, post.Transform, "Lamp", GadgetSprites.SwitchLamp, LampAt, GadgetParts.Order + 1);
        post.AddComponent(new LevelSwitch { lamp = lamp });
        return post;
    }
}
