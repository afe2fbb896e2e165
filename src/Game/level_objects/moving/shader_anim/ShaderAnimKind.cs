using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "ShaderAnim" template: a strip of running water <see cref="ShaderAnim.length"/> long to the right of its
/// origin (the surface at its left end) and <see cref="ShaderAnim.depth"/> deep, its ripples scrolling along.
/// </summary>
public static class ShaderAnimKind
{
    public static readonly Kind Declaration = new Kind(nameof(ShaderAnim)).Template(nameof(ShaderAnim), Build).Sprites(GadgetPainters.RegisterWater);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity strip = TrapParts.Root(runtime, parent, nameof(ShaderAnim));
        LineRenderer water = strip.AddComponent<LineRenderer>();
        water.Sprite = GameArt.Get(GadgetSprites.Water);
        water.UseWorldSpace = false;
        water.SortingOrder = HeroBuilder.SortingOrder + 4;
        strip.AddComponent(new ShaderAnim { mat = water });
        return strip;
    }
}
