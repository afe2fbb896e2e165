/*
 * Declares and builds a swaying fern: the sway component turns the root, and the picture rocks
 * with it as its child.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "PlantSway" template: a jungle fern rooted at its origin, behind the hero.</summary>
public static class PlantSwayKind
{
    public static readonly Kind Declaration = new Kind(nameof(PlantSway)).Template(nameof(PlantSway), Build).Sprites(GadgetPainters.RegisterFern);

    /// <summary>
    /// Sway settings keep their defaults here, so copies rock in step until a phase is set.
    /// </summary>
    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity plant = TrapParts.Root(runtime, parent, nameof(PlantSway));
        RunObjectParts.Sprite(runtime, plant.Transform, "Fern", GadgetSprites.Fern, Vector2.Zero, HeroBuilder.SortingOrder - 25);
        plant.AddComponent<PlantSway>();
        return plant;
    }
}
