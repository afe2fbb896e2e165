using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "TriggerActiveObject" template: an unseen column standing on the ground, <see cref="Size"/>, its origin the middle of its foot.</summary>
public static class TriggerActiveObjectKind
{
    public static readonly Vector2 Size = new(1.5f, 6f);

    public static readonly Kind Declaration = new Kind(nameof(TriggerActiveObject)).Template(nameof(TriggerActiveObject), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity trigger = TrapParts.Root(runtime, parent, nameof(TriggerActiveObject));
        TrapParts.Box(trigger, Size, new Vector2(0f, Size.Y / 2f), trigger: true);
        trigger.AddComponent<TriggerActiveObject>();
        return trigger;
    }
}
