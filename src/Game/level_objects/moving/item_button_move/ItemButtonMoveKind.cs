using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "ItemButtonMove" and "ItemButtonObj" templates: a red push button on a stone plinth, its origin the middle
/// of its foot; anything standing on the cap is in its trigger.
/// </summary>
public static class ItemButtonMoveKind
{
    public static readonly Vector2 TriggerSize = new(GadgetPainters.ButtonWidth / TrapParts.Pixels, 0.7f);
    public static readonly Vector2 CapAt = new(0f, 0.16f);

    public static readonly Kind Declaration = new Kind(nameof(ItemButtonMove))
        .Template(nameof(ItemButtonMove), static (r, p) => Build(r, p, nameof(ItemButtonMove)))
        .Template(nameof(ItemButtonObj), static (r, p) => Build(r, p, nameof(ItemButtonObj)))
        .Sprites(GadgetPainters.RegisterButton)
        .Sound(new Sound.SoundRecipe(Sound.SoundNames.PressureButton, Sound.ObjectSounds.PressureButton));

    public static Entity Build(Runtime runtime, Transform? parent, string kind)
    {
        Entity button = TrapParts.Root(runtime, parent, kind);
        TrapParts.Box(button, TriggerSize, new Vector2(0f, TriggerSize.Y / 2f), trigger: true);
        Transform cap = RunObjectParts.Sprite(runtime, button.Transform, "Cap", GadgetSprites.ButtonCap, CapAt, GadgetParts.Order - 1).Transform;
        RunObjectParts.Sprite(runtime, button.Transform, "Plinth", GadgetSprites.ButtonBase, Vector2.Zero, GadgetParts.Order);
        if (kind == nameof(ItemButtonObj)) button.AddComponent(new ItemButtonObj { buttonModel = cap });
        else button.AddComponent(new ItemButtonMove { buttonModel = cap });
        return button;
    }
}
