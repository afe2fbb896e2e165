using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Which physics layers meet. Everything meets everything, except dead bodies: they only rest on the ground, so a
/// dead hero takes no pickup, opens no door and sets off no trigger until it is back on the hero layer.
/// </summary>
public static class LayerMatrix
{
    public static void Apply(PhysicsWorld physics)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            physics.SetLayerCollision(Constants.LAYER.FORGOTTEN, layer, layer == Constants.LAYER.GROUND);
    }
}
