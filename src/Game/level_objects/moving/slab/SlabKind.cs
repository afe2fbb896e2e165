using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The "Slab" template: a solid block on the ground layer, kinematic so that what moves it carries the hero along.</summary>
public static class SlabKind
{
    public static readonly Kind Declaration = new Kind(nameof(Slab)).Template(nameof(Slab), Build).Sprites(GadgetPainters.RegisterSlab);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity slab = TrapParts.Root(runtime, parent, nameof(Slab), Constants.TAG.GROUND);
        slab.Layer = Constants.LAYER.GROUND;
        TrapParts.Kinematic(slab);
        slab.AddComponent<Slab>();
        slab.AddComponent<SetCharacterParent>();
        return slab;
    }
}
