using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A force pad: a body of one of the <see cref="layerFource"/> layers that touches it is flung at
/// <see cref="fourceValue"/> along <see cref="directionFource"/>, unless the pad is switched off
/// (<see cref="currentFource"/> set).
/// </summary>
public sealed class FourceObj : Behaviour
{
    public bool currentFource;
    public float fourceValue = 20f;
    public Vector2 directionFource = Vector2.UnitY;
    public int layerFource = Layers.Mask(Constants.LAYER.PLAYER);
    public Entity? sprite;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (currentFource || collision.Rigidbody is not { } body || (layerFource & (1 << collision.Entity.Layer)) == 0) return;
        body.Velocity = fourceValue * new Vector2(directionFource.X, directionFource.Y);
    }
}
